/*
 * Registers the rewards' panels, flying rewards and item slots by type in the constructor, so that
 * they can be created by address. An entry added without a name goes by its class name.
 */
namespace Zephan.Rewards;

/// <summary>The panels, icons and slots in which rewards are shown.</summary>
sealed class RewardsCatalogue : Catalogue
{
    public RewardsCatalogue()
    {
        // RewardPanel needs the explicit name, because its address is DefaultRewardPanel and not
        // its class name.
        Add<RewardPanel>(nameof(RewardPanelType.DefaultRewardPanel));
        Add<ChestRewardPanel>();
        Add<JackpotRewardPanel>();
        Add<ZephanChestRewardPanel>();
        Add<DecorationChestRewardPanel>();
        Add<MapTaskChestRewardPanel>();
        Add<NewPlayerPackageRewardPanel>();
        Add<RewardMenu>();

        Add<DefaultFlyReward>();
        Add<CoinFlyReward>();
        Add<LifeFlyReward>();
        Add<IncreaseLifeLimitFlyReward>();
        Add<ZephanPassTeamFlyReward>();
        Add<TaskFlyReward>();
        Add<RotateCoin>();

        Add<AddItemSlot>();
        Add<PromptItemSlot>();
        Add<AttachItemSlot>();
        Add<BoostItemSlot>();
        Add<JackpotItemSlot>();
        Add<NormalItemSlot>();
        Add<ZephanItemSlot>();
        Add<LostObjectItemSlot>();
    }
}
