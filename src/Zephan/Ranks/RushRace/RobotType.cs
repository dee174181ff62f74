namespace Zephan.Ranks;

/// <summary>The kinds of simulated opponent.</summary>
public enum RobotType
{
    RushRobot = 0,
}
