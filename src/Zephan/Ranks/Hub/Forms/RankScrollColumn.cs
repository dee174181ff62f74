namespace Zephan.Ranks;

/// <summary>A row of a ranked table in its list. It has a node from the pool only while it is near the view.</summary>
public sealed class RankScrollColumn(string columnName, RankRowLook look, Action<int, Vector2>? showRewards, ScrollArea scrollArea)
    : PooledColumn<RankPanelManager>(columnName, RankRows.Pool, RankPanelManager.Height, scrollArea)
{
    public RankRowLook Look => look;

    public override float Refresh() => 0;

    protected override void Show(RankPanelManager view) => view.Initialize(look, showRewards);

    protected override void Clear(RankPanelManager view)
    {
        view.Node.KillTweens();
        view.OnRelease();
    }
}
