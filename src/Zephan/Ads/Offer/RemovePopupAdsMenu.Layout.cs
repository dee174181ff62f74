/*
 * Builds the popup's node tree and fills the control fields, which are null until then, so Build
 * must run before OnInit uses them.
 */
namespace Zephan.Ads;

public sealed partial class RemovePopupAdsMenu
{
    DelayButton buyButton = null!, closeButton = null!;
    Button dontShowButton = null!;
    TextLocalize buyButtonText = null!;
    Node tick = null!;

    protected override Node Build()
    {
        var popup = Kit.Popup("Ads.NoAds", out closeButton,
            Kit.Page(Kit.Showcase(Ui.Icon("RemoveAds", 300)), Kit.Text("Ads.Offer", 48), Kit.Text("Ads.RewardedStay", 34).Colored(Palette.FadedBrown)),
            Kit.Button("Common.Buy", Tone.Green, out buyButton, 520).Breathing(),
            Kit.Row(
                Ui.Picture("field").Sized(90, 90).With(Ui.Icon("icon_tick", 80).As(out tick)),
                Kit.Heading("Ads.DontShowAgain", 38, width: 480).Aligned(Anchor.Left)).Named("DontShow").Having(out dontShowButton));
        // Fetched from below the button so that OnInit can put the price in place of the
        // translated word.
        buyButtonText = buyButton.Node.GetBelow<TextLocalize>()!;
        return popup;
    }
}
