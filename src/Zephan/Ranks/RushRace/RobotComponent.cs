namespace Zephan.Ranks;

/// <summary>The simulated opponents of the rush race. The feature is closed.</summary>
public sealed class RobotComponent : AppFrameworkComponent
{
    public void Init() { }

    public bool CheckInitComplete() => true;

    public void GetRobotName(Action<string> callback) => callback("Robot");
}
