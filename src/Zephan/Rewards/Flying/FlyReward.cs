namespace Zephan.Rewards;

/// <summary>The icon of one kind of reward: it bounces in, and flies to whatever counts its kind.</summary>
public abstract partial class FlyReward : Component
{
    /// <summary>What is scaled to the room that there is, and bounces.</summary>
    protected Node body = null!;

    /// <summary>The halo behind the icon while it waits.</summary>
    protected Node? rewardBgEffect;

    /// <summary>The name of its asset and of its pool.</summary>
    public abstract string Name { get; }

    public TotalItemType RewardType { get; protected set; }

    /// <summary>Timed goods count minutes.</summary>
    public int RewardNum { get; protected set; }

    public bool AutoGetReward { get; protected set; }

    /// <summary>It belongs to a caller, so an area neither resets nor pools it.</summary>
    public bool IsLocked { get; protected set; }

    /// <summary>The flight is over.</summary>
    public bool GetRewardAnimFinish { get; protected set; }

    protected RewardArea? RewardArea { get; private set; }

    public virtual void OnInit(
        TotalItemType rewardType, int rewardNum, int rewardTypeCount, bool autoGetReward, RewardArea? rewardArea, object? userData = null)
    {
        (RewardType, RewardNum, AutoGetReward, RewardArea) = (rewardType, rewardNum, autoGetReward, rewardArea);
        IsLocked = GetRewardAnimFinish = false;
        Node.Scaled(1);
        body.Scaled(rewardTypeCount switch { 1 => 1, 2 or 3 => 0.75f, 4 => 0.8f, >= 5 and <= 9 => 0.7f, _ => 0.6f });
        RefreshAmountText();
        ShowRewardBgEffect();
    }

    public virtual void OnReset()
    {
        StopMoving();
        HideRewardBgEffect();
        HideRewardShowEffect();
        (AutoGetReward, IsLocked, GetRewardAnimFinish, RewardArea) = (false, false, false, null);
    }

    public virtual void OnRelease()
    {
        StopMoving();
        RewardArea = null;
    }

    public virtual void OnShow(Action? callback = null)
    {
        Node.Active = true;
        callback?.Invoke();
    }

    public virtual void OnHide(Action? callback = null)
    {
        Node.Active = false;
        callback?.Invoke();
    }

    public virtual void RefreshAmountText() { }

    public virtual void ShowAmountText() { }

    public virtual void HideAmountText() { }

    public virtual void ShowRewardBgEffect() => rewardBgEffect?.Active = true;

    public virtual void HideRewardBgEffect() => rewardBgEffect?.Active = false;

    public virtual void ShowRewadShowEffect() { }

    public virtual void HideRewardShowEffect() { }

    /// <summary>The flight to a world position, for the caller to run. It ends by setting <see cref="GetRewardAnimFinish"/>.</summary>
    public abstract IEnumerator<Wait> ShowGetRewardAnim(Vector2 targetPos);

    /// <summary>The usual tree: a hidden icon whose body holds a halo and these parts.</summary>
    protected Node Icon(params ReadOnlySpan<Node?> parts) =>
        Ui.Group(new Node("Body", [rewardBgEffect = RewardEffects.Halo().At(0, 40), .. parts]).As(out body)).Hidden();

    protected static Node Amount(out Label label, string text = "") => Kit.Number(text, out label, 84).Named("Amount").At(0, -66.4f);

    void StopMoving()
    {
        this.KillTweens();
        Node.KillTweens();
        body.KillTweens();
    }
}
