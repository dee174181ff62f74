/*
 * Builds the popup: the area's progress with its chest, the scrolling list, and the bubble for the
 * chest's rewards. The page's height is set again each late frame, because rows are added, removed
 * and folded away while the panel is open.
 */
namespace Zephan.Map;

public sealed partial class DecorationQuickPanel
{
    // The longest list ends in half a row, which shows that it scrolls.
    const float LongestList = 1150, ListMargin = 12;

    Node page = null!;

    /// <summary>
    /// Rows 600 high give a page of 624; from 1126 up it stays at 1150 and the rest scrolls.
    /// </summary>
    protected override void OnLateFrame() => page.Height = MathF.Min(rows.Height + 2 * ListMargin, LongestList);

    protected override Node Build()
    {
        var progress = Ui.Group(
                Kit.Bar(out progressBar, 660, 76).At(-50, 0),
                Kit.PictureButton("icon_area_chest", out rewardChestButton, 150).Named("Chest").At(310, 6))
            .Sized(Kit.PageWidth, 124);
        page = Ui.Picture("inset_dark").Sized(Kit.PageWidth, LongestList).With(
            Ui.Scroll(rows = Ui.Column(4).Padded(new Insets(0, 4)), out list).Stretched(ListMargin),
            guideArrow = Ui.View<BouncingArrow>(out _).Pinned(Anchor.Top, DecorationQuickSlot.ButtonX, -50).Hidden());

        var popup = Kit.Popup(out var frame, "", progress, page);
        (titleText, closeButton) = (frame.Title, frame.CloseButton);
        popup.With(Ui.View(out itemPromptBox));
        (itemPromptBox.CenterOffset, itemPromptBox.TriangelOffset, itemPromptBox.BoxMaxSize) = (80, -200, new Vector2(760, 400));
        return popup;
    }
}
