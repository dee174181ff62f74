namespace Zephan.Board;

// The snapshot that lets the player take one shot back.
partial class LevelManager
{
    StoredLevelData? storedLevelData;

    public bool StoredDataAvailable => storedLevelData is not null;

    public void StoreLevelData()
    {
        if (Data is null)
            return;

        var launcher = Hud.Launcher;
        Square?[] slots = [launcher?.firstBallSquare, launcher?.secondBallSquare, launcher?.thirdBallSquare];
        var shootBalls = slots.Select(slot => slot?.Busy?.ballIndex ?? 0).Concat(OrderedBallIndexList).Where(index => index != 0);
        storedLevelData = new(Data, CaptureCells(), [.. shootBalls], Hud.SkillPanel?.Save())
        {
            StepLimit = CurrentStepLimit,
            Score = CurrentScore,
            TargetCount = CurrentTargetCount,
            TotalTargetCount = TotalTargetCount,
            ComboTimes = ComboTimes,
            BonusCoins = BallComponent.Instance.curGetBonusCoinNum,
        };
    }

    /// <summary>After a <see cref="Reset"/>, rebuilds the board and the counters from the snapshot.</summary>
    public void LoadStoredLevel()
    {
        if (storedLevelData is not { } stored)
            return;

        AllBalls.Clear();
        Data = stored.Level;
        (CurrentStepLimit, CurrentScore, ComboTimes) = (stored.StepLimit, stored.Score, stored.ComboTimes);
        BallComponent.Instance.curGetBonusCoinNum = stored.BonusCoins;
        TotalTargetCount = stored.TotalTargetCount;

        // Balls that were in the air at the shot do not come back, so those that must be cleared are counted afresh.
        CurrentTargetCount = Data.LevelTargetType is LevelTargetType.AllEliminate or LevelTargetType.Bonus
            ? CountTargets(Data, stored.Cells.Select(cell => cell.Ball))
            : stored.TargetCount;
        GenerateBalls(stored.Cells, Data.MaxCols, stored.ShootBalls);
    }

    /// <summary>Ends an undo: the skill panel gets its state back, and the snapshot is used up.</summary>
    public void RestoreLevelData()
    {
        if (storedLevelData?.SkillPanel is { } skills)
            Hud.SkillPanel?.Restore(skills);
        ClearStoredLevelData();
    }

    /// <summary>Lets moves that were bought after the shot survive its undo.</summary>
    public void AddStoredStepLimit(int count) => storedLevelData?.StepLimit += count;

    public void StoreCurrentStepLimit() => storedLevelData?.StepLimit = CurrentStepLimit;

    public void ClearStoredLevelData() => storedLevelData = null;

    BoardCell[] CaptureCells()
    {
        var cols = Grid.MaxCols;
        var cells = new BoardCell[Grid.MaxRows * cols];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = BoardCell.Of(Grid.Find(i / cols, i % cols)?.Busy);

        if (Data?.LevelTargetType == LevelTargetType.Flee && BallComponent.Instance.fairy?.FilledSquare is { } perch)
            cells[perch.Row * cols + perch.Col] = new(BallIndexes.Fairy);
        return cells;
    }
}
