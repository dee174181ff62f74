/*
 * Builds the strip's view: a background, a sideways scroll over the row of unit containers, and a
 * node where pooled views are parked.
 */
namespace Zephan.Merge;

partial class MergeTopBar
{
    /// <summary>From the top of the screen to the strip's middle.</summary>
    public const float Top = 230;

    public const float UnitHeight = 200;

    const float Spacing = 14, Margin = 24;

    ScrollView m_ScrollRect = null!;
    Node m_Content = null!, m_BarUnitPool = null!;

    protected override Node Build()
    {
        m_Content = Ui.Row(Spacing).Padded(new Insets(Margin, 0, Margin, 0)).Named("Content");
        // The pool node lies outside the scrolled row, so parked or shrinking views take no place
        // in it.
        return Ui.Group(
                Ui.Picture("merge_strip").Sized(1080 + 400, UnitHeight + 56),
                Ui.Scroll(m_Content, out m_ScrollRect, horizontal: true).Sized(1080, UnitHeight + 40).Clipping(),
                new Node("BarUnitPool").As(out m_BarUnitPool))
            .Sized(1080, UnitHeight + 40);
    }
}
