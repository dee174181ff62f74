/*
 * Binds one task's data to a pooled view: showing passes the view that data and the menu, clearing
 * has it release, and the height is fixed at construction.
 */
namespace Zephan.Map;

/// <summary>A row of the list of the map's tasks.</summary>
public sealed class MapTaskScrollColumn(string columnName, BallEliminationTaskData data, MapTaskMenu mapTaskMenu, float height)
    : PooledColumn<MapTaskColumn>(columnName, "MapTaskColumnPool", height, mapTaskMenu.scrollArea)
{
    public override float Refresh() => 0;

    protected override void Show(MapTaskColumn view) => view.OnInit(data, mapTaskMenu);

    protected override void Clear(MapTaskColumn view) => view.OnRelease();
}
