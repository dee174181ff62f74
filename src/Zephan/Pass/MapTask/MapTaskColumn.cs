namespace Zephan.Pass;

/// <summary>The view of one of the map's tasks. The feature is closed, so it draws nothing.</summary>
public sealed class MapTaskColumn : Component
{
    public void OnInit(BallEliminationTaskData data, MapTaskMenu mapTaskMenu) { }

    public void OnRelease() { }
}
