namespace Zephan.Board;

/// <summary>A level as its text describes it.</summary>
public interface ILevelData
{
    string LevelName { get; }

    /// <summary>The ball index of each square, row by row; none once the board is built.</summary>
    int[]? BallDataMap { get; }

    int[]? AttachDataMap { get; }

    int StepLimitAmount { get; }

    LevelTargetType LevelTargetType { get; }

    int OneStarScore { get; }

    int TwoStarScore { get; }

    int ThreeStarScore { get; }

    LevelDifficulty LevelDifficulty { get; }

    int MaxCols { get; }

    /// <summary>The level's own rows and the spare ones below them.</summary>
    int MaxRows { get; }

    /// <summary>1 for each prop on offer: bomb, straight punch, transverse elimination, wild card.</summary>
    int[] PowerUps { get; }

    int[]? PreloadObjects { get; }
}
