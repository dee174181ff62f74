namespace Zephan.Core;

/// <summary>A level's tier. The values are stored in level texts.</summary>
public enum LevelDifficulty
{
    NORMAL,
    HARD,
    HEROIC,
}
