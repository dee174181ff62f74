namespace Zephan.Events;

/// <summary>The names of the balloon rise's settings.</summary>
public static class BalloonRiseConstant
{
    public const int BalloonRiseUnlockLevel = 33, MaxLostBalloons = 3;

    public const string StartTime = "BalloonRiseStartTime";
    public const string EndTime = "BalloonRiseEndTime";
    public const string Difficulty = "BalloonRiseDifficulty";
    public const string BalloonRiseStart = "BalloonRiseStart";
    public const string BalloonRiseShowedStartMenu = "BalloonRiseShowedStartMenu";
    public const string BalloonRiseShowedGuide = "BalloonRiseShowedGuide";
    public const string BalloonRiseEntranceShowWarning = "BalloonRiseEntranceShowWarning";
    public const string BalloonRiseCurrentCollectCookieNum = "BalloonRiseCurrentCollectCookieNum";
    public const string BalloonRiseCurrentStage = "BalloonRiseCurrentStage";
    public const string BalloonRiseGetStageReward = "BalloonRiseGetStageReward_";
    public const string BalloonRiseLoseBalloonNum = "BalloonRiseLoseBalloonNum";

    /// <summary>The data nodes in which the entrance keeps what it showed last; the menu's carry the settings' names.</summary>
    public const string EntranceSuffix = "_Entrance";
}
