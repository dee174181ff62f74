/*
 * Builds the popup of the team packs: the three panels in a column from Basic down to Premium, and
 * the prompt bubble above them.
 */
namespace Zephan.Ranks;

public sealed partial class TeamRankPackageMenu
{
    const float BubbleLean = 250;

    DelayButton closeButton = null!;
    TeamRankPackagePanel basicPanel = null!, advancedPanel = null!, premiumPanel = null!;
    TextPromptBox promptBox = null!;

    protected override Node Build()
    {
        // The type goes in at creation, because a panel's Build already picks its card, icon and
        // goods by it.
        basicPanel = Create(new TeamRankPackagePanel(TeamRankPackageType.Basic));
        advancedPanel = Create(new TeamRankPackagePanel(TeamRankPackageType.Advanced));
        premiumPanel = Create(new TeamRankPackagePanel(TeamRankPackageType.Premium));
        var popup = Kit.Popup("Team.Team Packs", out closeButton,
            Ui.Column(18, basicPanel.Node.Named("Basic"), advancedPanel.Node.Named("Advanced"), premiumPanel.Node.Named("Premium")));
        popup.With(Ui.View(out promptBox));

        // The info buttons are at the panels' left, so the bubble leans to the right.
        promptBox.TriangelOffset = BubbleLean;
        return popup;
    }
}
