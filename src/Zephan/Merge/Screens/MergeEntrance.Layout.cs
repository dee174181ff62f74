/*
 * Builds the map button of the merge event and fills the fields that OnInit and the energy
 * animation work on. Alternatives are stacked in one place with one hidden: OnInit picks the icon
 * by event type, and the countdown or the finished text by whether the event runs.
 */
namespace Zephan.Merge;

partial class MergeEntrance
{
    /// <summary>
    /// The tag is wider than the button, so it sticks out 16 on each side.
    /// </summary>
    const float Size = 144, TagWidth = 176;

    Node mainBody = null!, defaultIcon = null!, thanksgivingIcon = null!, timeText = null!, finishText = null!, reachEffect = null!;

    protected override Node Build()
    {
        var body = Kit.Medallion(null, Tone.Amber, Size).With(
            Ui.Icon("merge_entrance", 118).At(0, 4).As(out defaultIcon),
            Ui.Rig("MergeEntranceThanksgiving", "idle").Sized(118, 118).At(0, 4).Hidden().As(out thanksgivingIcon),
            RewardEffects.Stars(out _).Hidden().As(out reachEffect));
        mainBody = body;
        var tag = Ui.Picture("pill").Sized(TagWidth, 52).At(0, -78).Leaning().With(
            Kit.Plain("", out var time, 30).Stretched(new Insets(12, 2, 12, 6)).As(out timeText),
            Kit.Text("Common.Finished", 28).Stretched(new Insets(12, 2, 12, 6)).Hidden().As(out finishText));
        var node = Ui.Group(
                Kit.Pressable(body, out button).Named("Merge"),
                tag,
                Ui.Picture("badge").Sized(52, 52).At(50, 50).Having(warningSign = new ObjectShaker { AngleShake = 12, CycleCount = 3, ShakeBetweenTime = 1.4f })
                    .With(Kit.Number("!", out _, 36)).Hidden())
            .Sized(Size, Size);
        // Attached last, since it writes into the time label made for the tag.
        timer = node.Attach(new CountdownTimer { TimeText = time, RefreshInterval = 1 });
        return node;
    }
}
