/*
 * Ties one row index to a pooled badge row; Show calls OnInit before OnRefresh because the mark is
 * worked out from the index that OnInit stores.
 */
namespace Zephan.Teams;

/// <summary>A row of the badge picker.</summary>
public sealed class TeamLogosScrollColumn(int columnIdx, ScrollArea scrollArea)
    : PooledColumn<TeamLogoColumnManager>(TeamLogoColumnManager.AssetName, Pool, TeamLogoColumnManager.RowHeight, scrollArea)
{
    public const string Pool = "TeamLogoPanelPool";

    public int ColumnIdx => columnIdx;

    protected override void Show(TeamLogoColumnManager row)
    {
        row.OnInit(columnIdx, ScrollArea);
        row.OnRefresh();
    }

    protected override void Clear(TeamLogoColumnManager row) => row.OnReset();
}
