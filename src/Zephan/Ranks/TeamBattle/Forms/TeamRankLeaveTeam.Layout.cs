/*
 * Builds the warning popup with its emblem, its text and two buttons. Green leaves the team and
 * red cancels, so exchanging the two out fields would exchange what a press does.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankLeaveTeam
{
    DelayButton closeButton = null!, greenButton = null!, redButton = null!;

    protected override Node Build() => Kit.Popup("Team.Leave team?", out closeButton,
            Kit.Page(
                Ui.Icon("team_battle_emblem", 200),
                Kit.Text("Team.Your team is in the Team Battle! If you leave now, your team loses your shields and you get no rewards this time.", 44)),
            Kit.Row(
                Kit.Button("Team.Leave", Tone.Green, out greenButton),
                Kit.Button("Common.Cancel", Tone.Red, out redButton)))
        .WithFox(FoxClip.Worry);
}
