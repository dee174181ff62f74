namespace Zephan.Core;

/// <summary>What a level counts for the tasks of the map. Tables hold the numbers.</summary>
public enum TaskTarget
{
    None = 0,
    DestroyBalls = 1,
    GenerateCannons = 2,
    FirstPass = 3,
    GenerateBombs = 4,
    LevelPass = 5,
    RemainSteps = 6,
    GetStars = 7,
    FallBalls = 8,
    CollectCandies = 9,
}
