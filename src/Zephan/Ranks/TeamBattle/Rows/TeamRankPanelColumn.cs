namespace Zephan.Ranks;

/// <summary>A team's entry in the team list; the own team's has a look of its own.</summary>
public sealed class TeamRankPanelColumn(string columnName, TeamRankData row, TeamRankMenuManager form, bool isLater)
    : TeamRankColumn<TeamRankPanelManager>(columnName, "TeamRankPanelPool", TeamRankMenuManager.RowHeight, form.teamListScrollArea, isLater)
{
    protected override void SetUp(TeamRankPanelManager view) => view.Initialize(row, form);
}
