namespace Zephan.Board;

/// <summary>A level's goal. The values are stored in level texts.</summary>
public enum LevelTargetType
{
    AllEliminate = 0,
    CollectGems = 2,
    Flee = 4,
    Bonus = 5,
}
