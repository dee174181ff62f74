/*
 * Builds one card per step, a picture beside its text, and keeps the three in guides, in reading
 * order, because OnShow brings them in by that array.
 */
namespace Zephan.Map;

public sealed partial class DecorationRules
{
    protected override Node Build()
    {
        guides =
        [
            Step(Ui.Icon("Star", 170), "Decoration.RuleWin"),
            Step(DecorationArt.Emblem(220), "Decoration.RuleBuild"),
            Step(Ui.Icon("icon_area_chest", 190), "Decoration.RuleChest"),
        ];
        return Kit.Popup("Decoration.Stars", out closeButton, guides);
    }

    static Node Step(Node picture, string term) =>
        Ui.Picture("card").Sized(Kit.PageWidth, 260).With(picture.At(-260, 6), Kit.Text(term, 48).Sized(480, 200).At(124, 4));
}
