namespace Zephan.Ranks;

/// <summary>
/// An entry of a ranked table's list. It has a node from its pool only while it is near the view; a row that goes back
/// stops moving and lets go of what it showed.
/// </summary>
public abstract class RankColumn<TView>(string columnName, string poolName, float height, ScrollArea scrollArea)
    : PooledColumn<TView>(columnName, poolName, height, scrollArea) where TView : Component
{
    public override float Refresh() => 0;

    protected override void Clear(TView view)
    {
        view.Node.KillTweens();
        (view as RankRowView)?.OnRelease();
    }
}
