namespace Zephan.Ranks;

/// <summary>A member's entry in the member list; the player's own has a look of its own.</summary>
public sealed class TeamRankPersonPanelColumn(string columnName, TeamRankPersonData row, TeamRankMenuManager form, bool isLater)
    : TeamRankColumn<TeamRankPersonPanelManager>(
        columnName, "TeamRankPersonPanelPool", TeamRankMenuManager.RowHeight, form.personListScrollArea, isLater)
{
    protected override void SetUp(TeamRankPersonPanelManager view) => view.Initialize(row, form);
}
