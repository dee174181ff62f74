/*
 * Sells the welcome package and withdraws it once it is bought. The base class does the selling
 * and calls MakeWay after the purchase, where this form marks the offer as bought before it
 * closes.
 */
namespace Zephan.Rewards;

/// <summary>The offer that every player can buy once.</summary>
public sealed class NewPlayerPackageMenu() : OfferForm("AutoShowNewPlayerPackage")
{
    const int Percent = 80;

    public override ProductNameType ProductType => ProductNameType.SpecialOffer;

    protected override RewardPanelType Panel => RewardPanelType.NewPlayerPackageRewardPanel;

    /// <summary>Withdraws the offer for good.</summary>
    internal static void MarkBought()
    {
        GameManager.PlayerData.SetBool(Constant.PlayerData.PurchasedSpecialOffer, true);
        // The button may not be on the map, and then the stored flag is all that changes.
        UIComponent.Instance.GetUIGroup(UIGroups.Right)?.GetUIForm(nameof(NewPlayerPackageEntrance))?.Hide();
    }

    protected override void MakeWay()
    {
        // This comes before the rewards are presented, so the withdrawal does not depend on the
        // presentation reaching its end.
        MarkBought();
        base.MakeWay();
    }

    protected override Node Build() => Kit.Popup("Shop.Special Offer", out closeButton,
        Ui.Group(
            Kit.Showcase(Ui.Picture("shop_present").Sized(480, 400)).At(130, 0),
            Kit.Fox(FoxClip.Cheer, 380).At(-240, -10),
            Seal(out _, Percent).At(330, 110)).Sized(Kit.PageWidth, 390),
        Contents(),
        Kit.Heading("Shop.A welcome gift, only once!", 46),
        BuyButton());
}
