namespace Zephan.Rewards;

/// <summary>The button of the new player's offer.</summary>
public sealed class NewPlayerPackageEntrance : OfferEntrance
{
    protected override string OfferForm => nameof(NewPlayerPackageMenu);

    protected override Node Build() => Entrance(Tone.Purple, Ui.Icon("shop_present", 150).At(0, 8), Tag(Kit.Text("Shop.Offer", 32)));
}
