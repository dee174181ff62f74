namespace Zephan.Events;

/// <summary>
/// A popup with the wheel: it draws a segment by its own rules, spins onto it and pays it through the reward queue.
/// Its subclasses differ in how a spin is paid for.
/// </summary>
public abstract class TurntableForm : PopupMenuForm
{
    public const float SpinSeconds = 7, Turns = 2160;

    protected TurntableWheel wheel = null!;
    protected CoinBar coinBar = null!;
    protected DTNormalTurntable turntableData = null!;
    protected bool isRotating;
    BlackBgManager? blackBg;
    IRewardFlyReceiver? keptReceiver;

    /// <summary>Whether a tap may start or close anything now.</summary>
    protected virtual bool IsIdle => !isRotating && Available;

    protected abstract string TableName { get; }

    /// <summary>Where the analytics count the prize from.</summary>
    protected abstract string Source { get; }

    protected List<TurntableReward> Rows => turntableData.turntableRewardData;

    public override void OnInit(object? userData = null)
    {
        coinBar.OnInit();
        turntableData = GameManager.DataTable.Get<DTNormalTurntable>(TableName);
        wheel.Fill(turntableData);
        wheel.ResetPose();
        isRotating = false;
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        coinBar.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        coinBar.OnRelease();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        coinBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public abstract TurntableReward? GetRandomTurntableReward(bool isCoinSpin);

    /// <summary>Draws a segment and starts the wheel. The promise of its prize is saved at once.</summary>
    public bool ShowSpinAnim(bool isCoinSpin)
    {
        if (GetRandomTurntableReward(isCoinSpin) is not { } reward)
        {
            Log.Error("Spin Reward is null");
            return false;
        }

        Log.Info("Turntable Random Reward is {0}", reward.Index);
        isRotating = true;
        var giftDue = OnSpinStarted(reward, isCoinSpin);
        UnpaidSpin.Save(TableName, reward.Index, giftDue);
        var (turns, seconds) = SpinOf(reward);
        wheel.Spin(reward.Index, turns, seconds, () => ShowTurntableReward(reward));
        return true;
    }

    /// <summary>What the spin adds to the day; whether it earns the daily gift.</summary>
    protected virtual bool OnSpinStarted(TurntableReward reward, bool isCoinSpin) => false;

    protected virtual (float Turns, float Seconds) SpinOf(TurntableReward reward) => (Turns, SpinSeconds);

    public void ShowTurntableReward(TurntableReward reward)
    {
        var at = reward.Index - 1;
        var (kinds, amounts) = (turntableData.GetRewards(at), turntableData.GetRewardsNum(at));
        foreach (var (kind, amount) in kinds.Zip(amounts))
        {
            RewardManager.Instance.AddNeedGetReward(kind, amount);
            if (kind == TotalItemType.Coin)
                GameManager.Firebase.RecordCoinGet(Source, amount);
            else
                GameManager.Firebase.RecordLevelToolsGet(Source, kind, amount);
        }

        UnpaidSpin.Clear(keepGift: true);
        var isJackpot = kinds.Count > 1;
        GameManager.DataNode.SetData("JackpotRewardPanelIsLuxury", isJackpot && this is SpecialTurntable);
        keptReceiver = UIComponent.Instance.RewardFlyReceiver;
        UIComponent.Instance.RewardFlyReceiver = null;
        BeforePresenting();
        RewardManager.Instance.ShowNeedGetRewards(
            isJackpot ? RewardPanelType.JackpotRewardPanel : RewardPanelType.DefaultRewardPanel,
            onGetRewardComplete: () => OnPresented(isJackpot),
            onStartGetReward: () =>
            {
                isRotating = false;
                wheel.HideGlow();
                if (RewardManager.Instance.RewardPanel is { } panel)
                    (blackBg = panel.blackBg).isLocked = true;
            });
    }

    protected virtual void BeforePresenting() { }

    /// <summary>The dim under this form comes back, and so does the receiver of flying rewards.</summary>
    protected virtual void OnPresented(bool isJackpot)
    {
        if (blackBg is { } held)
        {
            held.isLocked = false;
            held.OnHide(Popups.DimFade);
            blackBg = null;
        }

        UIComponent.Instance.RewardFlyReceiver = keptReceiver;
        if (isJackpot)
            wheel.PulseJackpot();
    }
}
