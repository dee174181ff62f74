/*
 * Builds the view of the waiting props: three stacked cards, the picture and a count badge, inside
 * the button that OnSpawn gives its listener.
 */
namespace Zephan.Merge;

partial class AdditionalPropUnit
{
    /// <summary>
    /// The unit's container takes the view's size, so this is also its width in the strip.
    /// </summary>
    const float Width = 170;

    /// <summary>The side of the waiting prop's picture, and the scale that it rests at between breaths.</summary>
    internal const float IconSize = 116, RestingScale = 0.8f;

    Sprite m_PropImage = null!;
    DelayButton m_Button = null!;
    Label m_NumText = null!;
    Node[] m_Bgs = null!;

    protected override Node Build()
    {
        m_Bgs =
        [
            Ui.Picture("merge_wait_card").Sized(138, 150).At(0, 4),
            Ui.Picture("merge_wait_card").Sized(138, 150).At(8, -4).Turned(-4),
            Ui.Picture("merge_wait_card").Sized(138, 150).At(16, -12).Turned(-8),
        ];
        // Refresh shows card i while i is below the count, so two props show cards 0 and 1. It
        // hides the badge as the number's parent.
        var body = new Node("Stack",
                m_Bgs[2], m_Bgs[1], m_Bgs[0],
                Ui.Icon(null, IconSize, out m_PropImage).At(0, 6),
                Ui.Picture("badge").Sized(60, 60).At(52, 62).With(Kit.Number("", out m_NumText, 34)))
            .Sized(Width, MergeTopBar.UnitHeight);
        return new Node("AdditionalPropUnit", Kit.Pressable(body, out m_Button).Named("Waiting")).Sized(Width, MergeTopBar.UnitHeight);
    }
}
