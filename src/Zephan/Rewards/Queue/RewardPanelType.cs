namespace Zephan.Rewards;

/// <summary>The panels in which rewards are presented. Each name is also the address of its panel.</summary>
public enum RewardPanelType
{
    None = 0,
    DefaultRewardPanel = 1,
    ChestRewardPanel = 2,
    JackpotRewardPanel = 3,
    PersonRankRewardPanel = 4,
    PersonRankRewardPanel2 = 5,
    ZephanChestRewardPanel = 6,
    DecorationChestRewardPanel = 7,
    MapTaskChestRewardPanel = 8,
    PinataRewardPanel = 9,
    NewPlayerPackageRewardPanel = 10,
    MergeRewardPanel = 11,
}
