using System.Text.Json.Serialization;

namespace Zephan.Ranks;

/// <summary>
/// A simulated opponent of the rush race. Its score grows a step at a time, one step for every three to ten minutes,
/// towards a maximum set by how keen it is; a step is counted only when the clock has been confirmed.
/// </summary>
[SavedRecord]
public sealed class RushRobotPlayer : RobotPlayerBase, RushRankDataBase
{
    const float ShortestStep = 180, LongestStep = 600, PassShare = 0.2f, MaxScoreUnit = 300, HalfDelta = 0.5f;
    const int HeadIcons = 6, RaceHours = 1, KeenFirstStep = 3;

    static readonly int[] PointsPerMinute = [0, 10, 20, 25, 30, 40, 50];

    int serialNumber, rank, robotActiveLevel, score, maxScore, addTimes, playerHeadIconIndex;
    float triggerTime, timeCounter;
    bool isZephanPassActivated;

    public RushRobotPlayer(string robotName)
    {
        this.robotName = robotName;
        robotActiveLevel = GetRandomLevel();
        triggerTime = NewTrigger();
        (saveTime, endTime) = (Clock.Now, Clock.Now.AddHours(RaceHours));
        isZephanPassActivated = Dice.Rules.Chance(PassShare);
        playerHeadIconIndex = Dice.Rules.Range(1, HeadIcons + 1);
        maxScore = (int)Math.Round(robotActiveLevel * MaxScoreUnit * Dice.Rules.Range(1 - HalfDelta, 1 + HalfDelta), MidpointRounding.ToEven);
    }

    [JsonConstructor]
    public RushRobotPlayer() : this($"Robot{Dice.Rules.Range(0, 1000)}") { }

    public override RobotType RobotPlayerType => RobotType.RushRobot;

    public int SerialNumber { get => RobotID; set => serialNumber = value; }

    public string UserName { get => robotName; set => robotName = value; }

    public int Score { get => score; set => score = value; }

    public int Rank { get => rank; set => rank = value; }

    public int TeamIconIndex { get; set; }

    public bool IsZephanPassActivated { get => isZephanPassActivated; set => isZephanPassActivated = value; }

    public int PlayerHeadIconIndex { get => playerHeadIconIndex; set => playerHeadIconIndex = value; }

    public bool IsRobot => true;

    public DateTime SaveTime { get => saveTime; set => saveTime = value; }

    public DateTime EndTime { get => endTime; set => endTime = value; }

    /// <summary>How keen it is, 1 to 6: 20, 20, 25, 25, 9 and 1 in a hundred.</summary>
    [JsonIgnore]
    public int ActiveLevel => robotActiveLevel;

    [JsonIgnore]
    public int MaxScore => maxScore;

    public bool IsSelf() => false;

    public override void InitRobot(string robotName)
    {
        this.robotName = robotName;
        (robotActiveLevel, triggerTime, timeCounter, score) = (GetRandomLevel(), NewTrigger(), 0, 0);
    }

    public override int GetRandomLevel() => Dice.Rules.Range(1, 101) switch
    {
        1 => 6,
        <= 10 => 5,
        <= 35 => 4,
        <= 60 => 3,
        <= 80 => 2,
        _ => 1,
    };

    /// <summary>Scores every whole step since the last count, up to the end; an opponent past its end is dead.</summary>
    public override void CheckTimeAfterLoad()
    {
        var until = Clock.Now >= endTime ? endTime : Clock.Now;
        isDead = Clock.Now >= endTime;
        while ((until - saveTime).TotalSeconds >= triggerTime)
        {
            score += CaculateScore(triggerTime);
            saveTime = saveTime.AddSeconds(triggerTime);
            triggerTime = NewTrigger();
        }

        if (isDead)
            saveTime = endTime;
        Log.Info("Robot " + robotName + " Update Score Success");
    }

    public override void UpdateByTime(float elapseSeconds, float realElapseSeconds)
    {
        if (!isDead && (timeCounter += realElapseSeconds) >= triggerTime)
        {
            timeCounter = 0;
            score += CaculateScore(triggerTime);
            (saveTime, triggerTime) = (Clock.Now, NewTrigger());
            GameManager.Robot.SaveLocalRobots();
        }

        isDead |= Clock.Now >= endTime;
    }

    /// <summary>The points of one step; a keen opponent always scores in its first.</summary>
    public int CaculateScore(float time)
    {
        addTimes++;
        if (score >= maxScore)
            return 0;
        if (Dice.Rules.Range(0, 2) == 0 && !(addTimes == 1 && robotActiveLevel >= KeenFirstStep))
            return 0;

        var rate = robotActiveLevel is >= 1 and <= 6 ? PointsPerMinute[robotActiveLevel] : 0;
        return (int)Math.Round(time / 60 * rate * Dice.Rules.Range(1 - HalfDelta, 1 + HalfDelta), MidpointRounding.ToEven);
    }

    static float NewTrigger() => Dice.Rules.Range(ShortestStep, LongestStep);
}
