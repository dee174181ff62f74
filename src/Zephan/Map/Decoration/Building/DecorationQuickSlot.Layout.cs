/*
 * Lays out a row's card, whose look depends on isTotal, so the constructor sets that before Build
 * runs. The tick lies hidden at the price button's place; a position's icon holder starts empty
 * and is filled by Refresh.
 */
namespace Zephan.Map;

public sealed partial class DecorationQuickSlot
{
    public const float ButtonX = 252;

    const string BuildAllIcon = "DecorationAtlas[一键完成图标]";
    const float Width = 784, Height = 172, IconSize = 136;

    // The card keeps its size while the row around it folds away.
    protected override Node Build() => Ui.Group(Ui.Picture(isTotal ? "card_gold" : "card").Sized(Width, Height).With(
            currentRankImage = Ui.Group(isTotal ? Ui.Icon(BuildAllIcon, IconSize) : null).Sized(IconSize, IconSize).At(-288, 4),
            Kit.Text("", out describeText, 46).Sized(316, 130).At(-36, 4).Aligned(Anchor.Left),
            Kit.PriceButton(null, out buildButton, out starCostText, 224, 128, "Star").Named("Build").At(ButtonX, 0),
            completeImage = Ui.Icon("icon_check", 116).At(ButtonX, 4).Hidden()))
        .Sized(Width, Height);
}
