namespace Zephan.Rewards;

/// <summary>The new player's offer, which can be bought once.</summary>
public sealed class ShopSpecialOfferBar() : ShopBundleBar("shop_card_offer", "shop_present", MaterialPresetName.Title_Purple)
{
    protected override RewardPanelType Panel => RewardPanelType.NewPlayerPackageRewardPanel;
}
