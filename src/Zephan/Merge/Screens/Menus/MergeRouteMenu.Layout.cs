/*
 * Lays out the route popup with two empty holders, which OnInit fills with cells.
 */
namespace Zephan.Merge;

partial class MergeRouteMenu
{
    const float CellSize = 150, CellStep = 178, RowStep = 180, GeneratorStep = 200;

    DelayButton m_CloseButton = null!;
    TextLocalize m_TitleText = null!;
    Node m_Content = null!, m_PropGenerators = null!, m_ProducedText = null!;

    protected override Node Build()
    {
        // The page is 180 * 3 + 40 = 580 high. The holder sits one RowStep up, so three rows of
        // cells lie at 180, 0 and -180.
        var popup = Kit.Popup(out var frame, "Merge.Backpack",
            Kit.Page(new Node("Route").Sized(CellStep * 4, RowStep).As(out m_Content).OutsideLayout().At(0, RowStep)).High(RowStep * 3 + 40),
            Kit.Text("Merge.ProducedBy", 40).As(out m_ProducedText),
            new Node("Generators").Sized(700, CellSize + 10).As(out m_PropGenerators));
        (m_TitleText, m_CloseButton) = (frame.Title, frame.CloseButton);
        return popup;
    }
}
