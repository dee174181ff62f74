namespace Zephan.Rewards;

/// <summary>Makes one icon for each kind of reward, lays the icons out, and flies them to the views that count them.</summary>
public partial class RewardArea : Component
{
    const float PopInterval = 0.15f, LastPopSeconds = 0.27f;

    /// <summary>Replaces the layout for one presentation.</summary>
    public Func<int, Vector2>? GetRewardWorldPositionFunc;

    /// <summary>Called once, when every icon is there.</summary>
    public Action? FlyRewardLoadComplete;

    protected readonly List<FlyReward> rewardFlyObjects = [];

    readonly HashSet<TotalItemType> spawning = [];
    bool isReleased, isStartLoad;

    public virtual string CoinFlyRewardName => nameof(CoinFlyReward);

    public virtual string LifeFlyRewardName => nameof(LifeFlyReward);

    public virtual string DefaultFlyRewardName => nameof(DefaultFlyReward);

    public int RewardTypeCount { get; private set; }

    public RewardPanel? RewardPanel { get; private set; }

    public virtual void OnInit(IReadOnlyDictionary<TotalItemType, int> rewardsDic, bool autoGetReward, RewardPanel? rewardPanel)
    {
        (RewardPanel, RewardTypeCount, isStartLoad, isReleased) = (rewardPanel, rewardsDic.Count, true, false);
        foreach (var (type, num) in rewardsDic)
        {
            if (IconOf(type) is null)
                InternalInitReward(type, num, autoGetReward);
        }
    }

    /// <summary>Brings the icons in one by one, and calls back after the last.</summary>
    public virtual void OnShow(Action? callback)
    {
        foreach (var (i, icon) in rewardFlyObjects.Index())
        {
            if (GetRewardWorldPositionFunc is { } placeOf)
                icon.Node.WorldPosition = placeOf(i);
            else
                icon.Node.Position = GetRewardLocalPosition(i);
            Tween.After(i * PopInterval, () => icon.OnShow(null)).For(this);
        }

        if (callback is not null)
            Tween.After((rewardFlyObjects.Count - 1) * PopInterval + LastPopSeconds, callback).For(this);
    }

    public virtual void OnHide() => rewardFlyObjects.ForEach(static icon => icon.OnHide(null));

    /// <summary>Returns the icons to their pools. Those that belong to a caller are only forgotten.</summary>
    public virtual void OnReset()
    {
        foreach (var icon in rewardFlyObjects.Where(icon => !icon.IsLocked))
        {
            icon.OnReset();
            icon.OnRelease();
            if (GameManager.ObjectPool.HasObjectPool<FlyRewardObject>(icon.Name))
                GameManager.ObjectPool.Unspawn<FlyRewardObject>(icon.Name, icon);
        }

        Forget();
    }

    public virtual void OnRelease()
    {
        isReleased = true;
        StopRoutines();
        rewardFlyObjects.ForEach(static icon => icon.OnRelease());
        Forget();
        GameManager.ObjectPool.DestroyObjectPool<RotateCoinObject>(nameof(RotateCoin));
    }

    public virtual bool CheckLoadComplete() => spawning.Count == 0;

    public virtual Vector2 GetRewardLocalPosition(int index) => RewardLayout.PlaceOf(index, rewardFlyObjects.Count);

    public void AddRewardFlyObject(FlyReward flyReward) => rewardFlyObjects.Add(flyReward);

    protected virtual void InternalInitReward(TotalItemType type, int num, bool autoGetReward)
    {
        if (type == TotalItemType.None)
        {
            Log.Error("Get reward type is none");
            return;
        }

        var (name, userData) = (FlyRewardNameOf(type), FlyRewardDataOf(type));
        spawning.Add(type);
        GameManager.ObjectPool.Spawn<FlyRewardObject>(name, name, default, 0, Node, entry =>
        {
            // An icon that comes after its presentation was given up stays hidden.
            if (!spawning.Remove(type))
                return;

            var icon = entry.Node.Require<FlyReward>();
            icon.OnInit(type, num, RewardTypeCount, autoGetReward, this, userData);
            AddRewardFlyObject(icon);
        });
    }

    /// <summary>The asset, and pool, of the icon of a kind of reward.</summary>
    protected virtual string FlyRewardNameOf(TotalItemType type) =>
        type.IsLife ? LifeFlyRewardName : type == TotalItemType.Coin ? CoinFlyRewardName : DefaultFlyRewardName;

    /// <summary>What the icon of a kind of reward is told besides its amount.</summary>
    protected virtual object? FlyRewardDataOf(TotalItemType type) => null;

    // As large as the game's column, so that a borrowed bar keeps its shape in it.
    protected override Node Build() => new Node().Stretched().Wide(Screen.DesignSize.X);

    protected override void OnFrame()
    {
        if (!isStartLoad || !CheckLoadComplete())
            return;

        (var loaded, FlyRewardLoadComplete, isStartLoad) = (FlyRewardLoadComplete, null, false);
        loaded?.Invoke();
    }

    protected FlyReward? IconOf(TotalItemType type) => rewardFlyObjects.Find(icon => icon.RewardType == type);

    void Forget()
    {
        this.KillTweens();
        spawning.Clear();
        rewardFlyObjects.Clear();
        (GetRewardWorldPositionFunc, RewardPanel, RewardTypeCount) = (null, null, 0);
    }
}
