namespace Zephan.Ranks;

/// <summary>The line in the member list above those who gave no shields, or above those who left the team.</summary>
public sealed class TeamRankNoRewardTipColumn(bool isNoJoin, TeamRankMenuManager form, bool isLater)
    : TeamRankColumn<TeamRankTextColumn>(
        "TeamRankTextColumn", "TeamRankNoRewardTipPool", TeamRankMenuManager.TipHeight, form.personListScrollArea, isLater)
{
    // The member list's spawn is told by the name of its rows.
    protected override string InstanceName => "TeamRankPersonPanel";

    protected override void SetUp(TeamRankTextColumn view) => view.Init(isNoJoin);
}
