/*
 * Registers the team battle's forms, list rows and pack messages under names, with a factory where
 * a constructor needs an argument.
 */
namespace Zephan.Ranks;

/// <summary>The team battle's screens and the rows of its lists.</summary>
sealed class TeamBattleCatalogue : Catalogue
{
    public TeamBattleCatalogue()
    {
        Add<TeamRankEntranceBtn>();
        Add<TeamRankFirstEnterMenu>(TeamRankFirstEnterMenu.FormName);
        Add<TeamRankLeaveTeam>();
        Add<TeamRankMenuManager>(TeamRankMenuManager.FormName);
        Add<TeamRankRules>();
        Add<TeamRankPackageEntrance>();
        Add<TeamRankPackageMenu>();

        // The player's own row has a name of its own starting with My, because the card is chosen
        // at construction.
        Add("TeamRankPanel", () => new TeamRankPanelManager(isMine: false));
        Add("MyTeamRankPanel", () => new TeamRankPanelManager(isMine: true));
        Add("TeamRankPersonPanel", () => new TeamRankPersonPanelManager(isMine: false));
        Add("MyTeamRankPersonPanel", () => new TeamRankPersonPanelManager(isMine: true));
        Add<TeamRankTextColumn>();
        // Each factory keeps its own type, since the loop variable is new in every round.
        foreach (var (type, asset) in TeamRankPackageScrollColumn.Assets)
            Add(asset, () => new TeamRankPackageMessagePanel(type));
    }
}
