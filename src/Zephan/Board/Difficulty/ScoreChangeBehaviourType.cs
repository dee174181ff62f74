namespace Zephan.Board;

/// <summary>What moves the behaviour score, in the order of the amounts in its configuration.</summary>
public enum ScoreChangeBehaviourType
{
    UseBoost,
    UseProp,
    ContinueLevelByAds,
    ContinueLevelByCoin,
    LevelStart,
    LevelSuccess,
}
