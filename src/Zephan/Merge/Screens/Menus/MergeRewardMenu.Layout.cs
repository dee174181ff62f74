/*
 * Lays out the star chain popup: a card with the current reward and its progress bar, then a
 * clipped list. Build makes the nodes and fills the fields, while the pictures, numbers and
 * columns come later from OnInit.
 */
namespace Zephan.Merge;

partial class MergeRewardMenu
{
    const float ViewHeight = 760;

    DelayButton m_CloseButton = null!;
    ScrollArea m_ScrollArea = null!;
    SimpleSlider m_Slider = null!;
    Sprite m_RewardImage = null!;
    Label m_RewardNumText = null!;

    protected override Node Build() => Kit.Popup("Merge.StarChain", out m_CloseButton,
            Kit.Card(Ui.Row(24,
                Ui.Group(Ui.Icon(null, 130, out m_RewardImage), Kit.Number("", out m_RewardNumText, 34).At(44, -44)).Sized(140, 140),
                Ui.Column(8, Kit.Text("Merge.NextReward", 40, 460), Kit.Bar(out m_Slider, 460, 60, Tone.Amber)))),
            Kit.Page(Ui.Group(Ui.View(out m_ScrollArea)).Sized(740, ViewHeight).Clipping(16)))
        .WithFox(FoxClip.Cheer);
}
