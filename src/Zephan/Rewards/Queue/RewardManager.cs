namespace Zephan.Rewards;

/// <summary>The one queue through which every feature pays: rewards are granted when queued, and presented together later.</summary>
public sealed partial class RewardManager : Component
{
    const string PurchaseSource = "IAP_Buy";

    readonly OrderedDictionary<TotalItemType, int> needGetRewardsDic = [], gettingRewardDic = [];
    readonly ReceiverStack<ICoinFlyReceiver> coinFlyReceivers = new("coinflyreceiver already registered");
    readonly ReceiverStack<ILifeFlyReceiver> lifeFlyReceivers = new("lifeflyreceiver already registered");
    RewardArea rewardArea = null!;

    public static RewardManager Instance { get; private set; } = null!;

    /// <summary>The kinds of reward that wait for a presentation.</summary>
    public int NeedGetRewardCount => needGetRewardsDic.Count;

    /// <summary>The kinds of reward in the running presentation; 0 while there is none.</summary>
    public int GettingRewardCount => gettingRewardDic.Count;

    public ICoinFlyReceiver? CoinFlyReceiver => coinFlyReceivers.Current;

    public ILifeFlyReceiver? LifeFlyReceiver => lifeFlyReceivers.Current;

    /// <summary>Starts the timed goods whose icons never landed.</summary>
    public void OnInit()
    {
        foreach (var type in Enum.GetValues<TotalItemType>())
            Grants.ConfirmPrestored(type);
    }

    public void OnReset()
    {
        RewardArea.OnReset();
        Forget();
        foreach (var panel in rewardPanelDic.Values)
            panel.OnReset();
    }

    public void OnRelease()
    {
        rewardArea.OnRelease();
        Forget();
        ReleasePanels();
        foreach (var pool in (string[])[nameof(DefaultFlyReward), nameof(CoinFlyReward), nameof(LifeFlyReward)])
            GameManager.ObjectPool.DestroyObjectPool<FlyRewardObject>(pool);
    }

    /// <param name="saveData">False when the caller has granted the reward itself.</param>
    public void AddNeedGetReward(TotalItemType rewardType, int rewardNum, bool saveData = true)
    {
        if (saveData)
            SaveRewardData(rewardType, rewardNum, isPrestore: true);
        if (rewardType != TotalItemType.RemoveAds)
            needGetRewardsDic[rewardType] = needGetRewardsDic.GetValueOrDefault(rewardType) + rewardNum;
    }

    public void AddNeedGetReward(IReadOnlyList<TotalItemType> rewardTypeList, IReadOnlyList<int> rewardNumList)
    {
        if (rewardTypeList.Count != rewardNumList.Count)
        {
            Log.Error("AddNeedGetReward Fail.rewardTypeList count not match rewardNumList count");
            return;
        }

        foreach (var (type, num) in rewardTypeList.Zip(rewardNumList))
            AddNeedGetReward(type, num);
    }

    /// <summary>Queues all that a product of the store contains.</summary>
    public void AddNeedGetReward(ProductNameType productNameType)
    {
        foreach (var (type, num) in Packages.ItemsOf(productNameType))
        {
            AddNeedGetReward(type, num);
            if (type == TotalItemType.Coin)
                GameManager.Firebase.RecordCoinGet(PurchaseSource, num);
            else
                GameManager.Firebase.RecordLevelToolsGet(PurchaseSource, type, num);
        }
    }

    /// <summary>Grants a reward without queuing it.</summary>
    /// <param name="isPrestore">Timed goods wait aside until their icon lands.</param>
    public void SaveRewardData(TotalItemType rewardType, int rewardNum, bool isPrestore)
    {
        Grants.Give(rewardType, rewardNum, isPrestore);
        if (rewardType == TotalItemType.RemoveAds)
            GameManager.Event.Fire(this, PlayerDataChangeEventArgs.Create());
    }

    public void RegisterCoinFlyReceiver(ICoinFlyReceiver coinFlyReceiver) => coinFlyReceivers.Register(coinFlyReceiver);

    public bool UnregisterCoinFlyReceiver(ICoinFlyReceiver coinFlyReceiver) => coinFlyReceivers.Unregister(coinFlyReceiver);

    public void RegisterLifeFlyReceiver(ILifeFlyReceiver lifeFlyReceiver) => lifeFlyReceivers.Register(lifeFlyReceiver);

    public bool UnregisterLifeFlyReceiver(ILifeFlyReceiver lifeFlyReceiver) => lifeFlyReceivers.Unregister(lifeFlyReceiver);

    protected override Node Build() => Ui.Canvas(nameof(RewardManager), UIOrder.Rewards, Ui.View(out rewardArea));

    protected override void OnAttached() => Instance = this;
}
