/*
 * Builds the invitation popup: a picture with the countdown on it, a page of text and the play
 * button. The texts for players with and without a team are both built visible, and the fields
 * keep hold of each.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankFirstEnterMenu
{
    DelayButton startButton = null!, closeButton = null!;
    ClockBar timer = null!;
    Node hasTeamPage = null!, noTeamPage = null!;

    protected override Node Build() => Kit.Popup("Team.Team Battle", out closeButton,
            Ui.Picture("team_battle_invitation").Sized(816, 430).With(
                Kit.Sparkles(700, 360),
                Kit.Countdown(out timer).Pinned(Anchor.Bottom, 0, 18)),
            Kit.Page(
                Kit.Text("Team.Beat levels to collect shields as a team and compete for amazing rewards!", 44).As(out hasTeamPage),
                Kit.Text("Team.Join a team for the Team Battle!", 44).As(out noTeamPage)),
            Kit.Button("BubbleRush.Play", Tone.Green, out startButton, 520))
        .WithFox(FoxClip.Idle);
}
