namespace Zephan.Ranks;

/// <summary>A simulated opponent: a name, and a score computed up to a moment until its end.</summary>
public abstract class RobotPlayerBase
{
    static int lastId;

    public string robotName = "";
    public bool isDead;
    protected DateTime saveTime;
    protected DateTime endTime;

    // Identifies the opponent among those alive in this run; not kept across a reload.
    readonly int robotId = ++lastId;

    public abstract RobotType RobotPlayerType { get; }

    public int RobotID => robotId;

    public abstract void InitRobot(string robotName);

    public abstract void UpdateByTime(float elapseSeconds, float realElapseSeconds);

    public abstract int GetRandomLevel();

    public abstract void CheckTimeAfterLoad();
}
