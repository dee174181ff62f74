/*
 * Builds the round map button of the team packs, with the team's badge at its lower right and a
 * pill for the remaining time. The fields stay null until Build has run, so OnInit relies on it.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankPackageEntrance
{
    const float Size = 144, TagWidth = 176;

    DelayButton button = null!;
    CountdownTimer timer = null!;
    Sprite badge = null!;

    protected override Node Build()
    {
        var node = Kit.Pressable(
            Kit.Medallion(null, Tone.Purple, Size).With(
                Ui.Icon("team_pack_entrance", 128).At(0, 8),
                Ui.Icon(null, 64, out badge).Pinned(Anchor.BottomRight, -2, 26),
                Ui.Picture("pill").Sized(TagWidth, 52).At(0, -78).Leaning().With(
                    Kit.Plain("", out var time, 34).Stretched(new Insets(12, 2, 12, 6)))),
            out button);
        timer = node.Attach(new CountdownTimer { TimeText = time });
        return node;
    }
}
