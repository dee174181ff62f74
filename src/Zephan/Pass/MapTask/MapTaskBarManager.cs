namespace Zephan.Pass;

/// <summary>The task bar at the top of the map. The feature is closed, so it draws nothing and holds no popup up.</summary>
public sealed class MapTaskBarManager : UIForm
{
    public bool CheckIfLockProcess() => false;

    public void ShowTaskTargetGetAnim() => GameManager.Process.EndProcess("RefreshTaskBar");
}
