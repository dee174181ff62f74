/*
 * Shows one of two tip lines in the member list, for members who left or for those without
 * shields.
 */
namespace Zephan.Ranks;

/// <summary>The view of a tip line of the member list.</summary>
public sealed class TeamRankTextColumn : Component
{
    Node notJoinText = null!, noContributionText = null!;

    /// <summary>
    /// Exactly one text is active afterwards; true picks the line about leaving.
    /// </summary>
    public void Init(bool isNotJoin) => (notJoinText.Active, noContributionText.Active) = (isNotJoin, !isNotJoin);

    protected override Node Build() => Ui.Group(
            Kit.Text("Team.Left the team during the battle", 34, 720).Colored(Palette.FadedBrown).As(out notJoinText),
            Kit.Text("Team.No shields yet: win a level to join in!", 34, 720).Colored(Palette.FadedBrown).As(out noContributionText))
        .Sized(780, TeamRankMenuManager.TipHeight);
}
