namespace Zephan.Rewards;

// PLACEHOLDER
public sealed class RewardManager : Component
{
    public static RewardManager Instance { get; private set; } = null!;
    public Component? currentRewardPanel => null;
    public bool ForbidHideRewardPanelBg { get; set; }
    public ILifeFlyReceiver? LifeFlyReceiver => null;
    public void OnInit() { }
    public void OnReset() { }
    public void OnRelease() { }
    public void AddNeedGetReward(TotalItemType rewardType, int rewardNum, bool saveData = true) { }
    public void AddNeedGetReward(List<TotalItemType> rewardTypeList, List<int> rewardNumList) { }
    public void SaveRewardData(TotalItemType rewardType, int rewardNum, bool isPrestore) { }
    public void RegisterCoinFlyReceiver(ICoinFlyReceiver coinFlyReceiver) { }
    public bool UnregisterCoinFlyReceiver(ICoinFlyReceiver coinFlyReceiver) => false;
    public void RegisterLifeFlyReceiver(ILifeFlyReceiver lifeFlyReceiver) { }
    public bool UnregisterLifeFlyReceiver(ILifeFlyReceiver lifeFlyReceiver) => false;

    public bool ShowNeedGetRewards(
        RewardPanelType panelType, bool autoGetReward, Action? onGetRewardComplete = null, Action? onStartGetReward = null,
        Action? onCreatePanelSuccess = null, bool skipSound = false)
    {
        onGetRewardComplete?.Invoke();
        return true;
    }

    protected override void OnCreated() => Instance = this;
}
