/*
 * Draws one card of the prop shop, whose pack size is fixed when it is constructed, while the prop
 * and its prices arrive later through OnInit; the shop menu binds buyButton itself.
 */
namespace Zephan.LevelUI;

/// <summary>One pack in the prop shop. A pack of several also shows, struck out, what they would cost one by one.</summary>
public sealed class SkillPropShopItemArea(int skillNum) : Component
{
    public DelayButton buyButton = null!;

    Sprite skillImage = null!;
    Label priceText = null!, fullPriceText = null!;

    public int SkillNum => skillNum;

    bool IsBargain => skillNum > 1;

    public void OnInit(SkillPropType skillType, int price, int singlePrice)
    {
        // A pack of 3 with a single price of 700 shows 2100 as its full price, whatever the pack
        // itself costs.
        skillImage.Show($"{skillType}");
        (priceText.Text, fullPriceText.Text) = ($"{price}", $"{singlePrice * skillNum}");
    }

    protected override Node Build()
    {
        var fullPrice = Kit.Plain("", out fullPriceText, 40).At(220, 72)
            .With(Ui.Block(Palette.Red, 3).Sized(130, 6).Turned(8));
        // A single has no saving to show, so its price button also moves up, from -22 to 2.
        fullPrice.Active = IsBargain;
        return Ui.Picture(skillNum >= 5 ? "card_gold" : "card").Sized(Kit.PageWidth, 236).With(
            Kit.Glow(250, Color.White).At(-275, 4),
            Ui.Icon(null, 176, out skillImage).At(-275, 4),
            Kit.Number($"×{skillNum}", out _, 84).At(-100, 0),
            fullPrice,
            Kit.PriceButton(null, out buyButton, out priceText, 320, 124).At(220, IsBargain ? -22 : 2));
    }
}
