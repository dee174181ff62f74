/*
 * Ties one team to a pooled row, which Show fills and Clear resets for its next use.
 */
namespace Zephan.Teams;

/// <summary>A team's place in the join or search list.</summary>
public sealed class TeamInfoScrollColumn(TeamInfo teamInfo, ScrollArea scrollArea, bool addLater = false)
    : PooledColumn<TeamPanelManager>(TeamPanelManager.AssetName, Pool, TeamPanelManager.RowHeight, scrollArea)
{
    public const string Pool = "TeamInfoPanelPool";

    public TeamInfo TeamInfo => teamInfo;

    protected override void Show(TeamPanelManager row)
    {
        row.OnInit(teamInfo);
        row.Node.Active = true;
        // Rows added after the list's common slide-in would otherwise appear without an entrance.
        if (addLater)
            row.ShowPanel();
    }

    protected override void Clear(TeamPanelManager row) => row.OnReset();
}
