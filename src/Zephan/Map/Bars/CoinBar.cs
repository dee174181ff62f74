namespace Zephan.Map;

/// <summary>The player's coins. It counts up as flying coins arrive, and leads to the shop.</summary>
public sealed class CoinBar : BarForm, ICoinFlyReceiver
{
    const float Width = 280, CountSeconds = 0.5f;

    public Node addCoinImage = null!;

    Node coinImage = null!;
    Label coinText = null!;
    Particles punchEffect = null!;
    int currentCoinNum, targetCoinNum, startCoinNum;
    float timer;
    bool isInit, needRefresh;

    public override string Name => nameof(CoinBar);

    /// <summary>Off for a bar that only counts, such as the shop's own.</summary>
    public bool LeadsToShop { get; set; } = true;

    public Vector2 CoinFlyTargetPos => coinImage.WorldPosition;

    public override void OnInit(object? userData = null)
    {
        if (isInit)
        {
            Log.Warning("Already Init CoinBar");
            return;
        }

        isInit = true;
        RefreshCoinText();
        RewardManager.Instance.RegisterCoinFlyReceiver(this);
        button.OnInit(OnAddButtonClick);
        (addCoinImage.Active, button.Node.IgnoresPointer) = (LeadsToShop && IsOnMap, !LeadsToShop);
        Listen<CoinNumChangeEventArgs>(OnCoinNumChange);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        RewardManager.Instance.UnregisterCoinFlyReceiver(this);
        button.Node.Scaled(1).KillTweens();
        (timer, isInit) = (0, false);
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (currentCoinNum < targetCoinNum)
        {
            timer += elapseSeconds / CountSeconds;
            currentCoinNum = (int)double.Lerp(startCoinNum, targetCoinNum, MathF.Min(timer, 1));
            (coinText.Text, needRefresh) = ($"{currentCoinNum}", true);
        }
        else if (needRefresh)
        {
            RefreshCoinText();
        }
    }

    public void Show() => Node.Active = true;

    public void OnCoinFlyHit() => PunchCoinBar();

    public void OnCoinFlyEnd()
    {
        RefreshCoinText();
        PunchCoinBar();
    }

    public void RefreshCoinText() => SetCoinText(GameManager.PlayerData.CoinNum);

    /// <summary>Shows a count at once, such as that before coins which are still to arrive.</summary>
    public void SetCoinText(int coinNum)
    {
        currentCoinNum = targetCoinNum = startCoinNum = coinNum;
        (coinText.Text, timer, needRefresh) = ($"{coinNum}", 0, false);
    }

    /// <summary>Counts on from what is shown, but never past what the player has.</summary>
    public void AddCoinText(int addNum) =>
        (timer, startCoinNum, targetCoinNum) = (0, currentCoinNum, Math.Min(targetCoinNum + addNum, GameManager.PlayerData.CoinNum));

    public void PunchCoinBar()
    {
        if (!isInit)
            return;

        button.Node.Dent(0.1f, 0.1f);
        punchEffect.Play();
    }

    protected override Node Build()
    {
        var counter = Kit.Counter("Coin", out coinText, Width, BarLooks.Height).With(addCoinImage = BarLooks.Plus());
        coinText.Node.Stretched(new Insets(72, 6, 64, 10));
        coinImage = counter.Find("Coin")!.With(BarLooks.Sparks(Palette.Gold, out punchEffect));
        return Ui.Group(Kit.Pressable(counter, out button).Named("Add")).Sized(Width, BarLooks.Height);
    }

    void OnAddButtonClick() => OpenPopup("ShopMenu");

    void OnCoinNumChange(CoinNumChangeEventArgs change)
    {
        if (change.CoinFlyReceiver == this)
            AddCoinText(change.ChangeNum);
        else
            RefreshCoinText();
    }
}
