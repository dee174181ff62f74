/*
 * Builds the card for one offer of the life shop. The product picks the title, picture and amount
 * from Looks, while the payment picks the colour, the button's face and the click handler. Both
 * faces are placed in the button together, and Refresh later shows one of them.
 */
namespace Zephan.Rewards;

public sealed partial class LifeItemArea
{
    /// <summary>
    /// Build indexes this table directly, so a product without an entry throws as soon as its card
    /// is built.
    /// </summary>
    static readonly Dictionary<LifeProductType, (string Title, string Picture, string Amount)> Looks = new()
    {
        [LifeProductType.OneLife] = ("Shop.One life", "Life", "+1"),
        [LifeProductType.RefillLives] = ("Shop.Refill", "lives_refill", ""),
        [LifeProductType.FiveLives] = ("Shop.Five lives", "lives_five", "+5"),
        [LifeProductType.TwoHoursUnlimitedLives] = ("Shop.Unlimited", "InfiniteLife", "2h"),
        [LifeProductType.Transfer] = ("Shop.From the team", "TeamGift", ""),
    };

    DelayButton buyButton = null!;
    /// <summary>
    /// The normal face, and the grey one that replaces it while the offer is off: "Loading" for an
    /// advert, "Full" for the other payments.
    /// </summary>
    Node buyText = null!, secondBuyText = null!;

    protected override Node Build()
    {
        var (title, picture, amount) = Looks[product];
        // The cast gives the tuple a delegate type, to which the other handlers then convert. The
        // last arm serves Team.
        var (tone, face, click) = payment switch
        {
            LifeBuyType.Coin => (Tone.Green, CoinFace(), (Action)OnCoinBuyButtonClick),
            LifeBuyType.Purchase => (Tone.Green, Words("Common.Buy", Tone.Green), OnPurchaseBuyButtonClick),
            LifeBuyType.Ads => (Tone.Amber, AdvertFace(), OnAdsBuyButtonClick),
            _ => (Tone.Blue, Words("Shop.Ask", Tone.Blue), OnFreeLifeButtonClick),
        };

        (buyText, secondBuyText) = (face, Words(payment == LifeBuyType.Ads ? "Shop.Loading" : "Shop.Full", Tone.Grey));
        var card = Ui.Picture(payment == LifeBuyType.Purchase ? "card_gold" : "card").Sized(264, 420).With(
            Kit.Text(title, 36).Sized(228, 84).At(0, 152),
            Kit.Glow(250, Color.White).At(0, 28),
            Ui.Icon(picture, 176).At(0, 28),
            Kit.Number(amount, out _, 56, MaterialPresetName.Title_Red).At(64, -34),
            Kit.Button(tone, out buyButton, Ui.Group(buyText, secondBuyText), 236, 112).Named($"{product}For{payment}").At(0, -132));
        buyButton.OnInit(click);
        return card;
    }

    static Node Words(string term, Tone tone, float width = 192) => Kit.Heading(term, 44, tone.Preset).Sized(width, 70);

    // The card is too narrow for a picture beside the word, so the picture sits on the button's corner.
    static Node AdvertFace() => Ui.Group(Words("Common.Free", Tone.Amber), Ui.Icon("icon_video", 64).At(-100, 36));

    /// <summary>
    /// The price follows the product, so the refill shows 300 and the unlimited offer 2000.
    /// </summary>
    Node CoinFace() => Ui.Row(6, Ui.Icon("Coin", 56), Kit.Number($"{CoinPrice}", out _, 48, Tone.Green.Preset));
}
