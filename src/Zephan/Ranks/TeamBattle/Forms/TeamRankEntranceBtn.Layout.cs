/*
 * Builds the map button as one pressable medallion: emblem, star effect, rank disc, rewards badge
 * and a pill for the time. Build fills the fields through out parameters and As, so they are null
 * until it has run. The stars, the badge and the finished text start hidden.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankEntranceBtn
{
    const float Size = 144, TagWidth = 176;

    DelayButton button = null!;
    CountdownTimer timer = null!;
    TextLocalize finishedText = null!;
    Label rankText = null!, rewardsNum = null!;
    Node mainImage = null!, reachEffect = null!, rewardInfo = null!;

    protected override Node Build()
    {
        var node = Kit.Pressable(
            Kit.Medallion(null, Tone.Blue, Size).With(
                Ui.Icon("team_battle_emblem", 132).At(0, 6).As(out mainImage),
                RewardEffects.Stars(out _).Hidden().As(out reachEffect),
                Ui.Picture("round_amber").Named("Rank").Sized(70, 70).Pinned(Anchor.BottomLeft, 2, 26)
                    .With(Kit.Number("-", out rankText, 36, MaterialPresetName.Btn_Yellow).Stretched(new Insets(8, 4, 8, 8))),
                Kit.Badge(out rewardsNum).Hidden().As(out rewardInfo),
                Ui.Picture("pill").Sized(TagWidth, 52).At(0, -78).With(
                    Kit.Plain("", out var time, 34).Stretched(new Insets(12, 2, 12, 6)),
                    Kit.Text("", out finishedText, 32).Stretched(new Insets(12, 2, 12, 6)).Hidden())),
            out button);
        // The timer writes into the pill's plain label; finishedText fills the same area with the
        // same insets, so the two would overlap if both were visible.
        timer = node.Attach(new CountdownTimer { TimeText = time });
        return node;
    }
}
