namespace Zephan.Board;

/// <summary>The level as it was when the last shot left the launcher, for an undo.</summary>
/// <param name="Cells">Row by row, over as many rows as the grid had grown to.</param>
/// <param name="ShootBalls">The launcher's balls, then those that the level still has to deal in order.</param>
sealed record StoredLevelData(LevelData Level, BoardCell[] Cells, int[] ShootBalls, StoreData? SkillPanel)
{
    public required int StepLimit { get; set; }

    public required int Score { get; init; }

    public required int TargetCount { get; init; }

    public required int TotalTargetCount { get; init; }

    public required int ComboTimes { get; init; }

    public required int BonusCoins { get; init; }
}
