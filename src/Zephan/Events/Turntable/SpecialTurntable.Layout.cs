/*
 * Builds the node tree of the luxury wheel's form, with its effects, coin button and buy button,
 * and binds the clicks. The effects lie before and after the wheel in the child list, and
 * SetEffects switches them during a spin. OnInit and RefreshLayout later set the price texts and
 * the used-up state.
 */
namespace Zephan.Events;

partial class SpecialTurntable
{
    const float ButtonWidth = 480, ButtonOffset = 270;

    DelayButton closeButton = null!, buyButton = null!, coinButton = null!;
    Label priceText = null!;
    Node buyText = null!, greyText = null!, bigLights = null!, jackpotEffect = null!, nonJackpotEffect = null!;

    protected override Node Build()
    {
        // The store's price and the words "Buy a spin" fill the same space; OnInit shows the words
        // when the price is empty.
        var buy = Kit.Button(Tone.Amber, out buyButton, new Node("Price",
            Kit.Number("", out priceText, 52).Stretched(),
            Kit.Heading("Turntable.Buy a spin", 44, Tone.Amber.Preset).Stretched().As(out buyText)), ButtonWidth).Named("Buy");
        var form = Kit.Form(
            Ui.View(out coinBar).Pinned(Anchor.TopLeft, 220, -110),
            Kit.CloseButton(out closeButton).Pinned(Anchor.TopRight, -90, -300),
            new Node("Wheel",
                Ui.Group(Kit.Glow(1100, Palette.Gold), Kit.Rays(1200).Tinted(Palette.Gold)).At(0, -20).As(out jackpotEffect),
                Kit.Glow(900, new Color(0.78f, 0.55f, 1f, 0.9f)).At(0, -20).As(out nonJackpotEffect),
                Kit.Ribbon("Turntable.Luxury Spin", "banner3").At(0, 560),
                Create(wheel = new TurntableWheel(isLuxury: true)).Node.At(0, -20),
                Kit.Sparkles(900, 900).At(0, -20).As(out bigLights),
                Kit.PriceButton("Turntable.Spin", out coinButton, out var coinPrice, ButtonWidth).Named("Coins").At(ButtonOffset, -520)
                    .With(Kit.Heading("Turntable.Come back tomorrow to spin again!", 32).Sized(ButtonWidth + 40, 90).At(0, -100).As(out greyText)),
                buy.At(-ButtonOffset, -520)).Sized(1080, 1300));
        // The coin price is a constant, so it is written once here and RefreshLayout leaves it
        // alone.
        coinPrice.Text = $"{CoinPrice}";
        closeButton.OnInit(OnClose);
        coinButton.OnInit(OnCoinPurchaseButtonClick);
        buyButton.OnInit(OnPurchaseButtonClick);
        return form;
    }
}
