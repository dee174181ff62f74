namespace Zephan.Board;

/// <summary>The one door to the level in play: its data and counters, its rules, and every question about its board.</summary>
public sealed partial class LevelComponent : AppFrameworkComponent
{
    readonly LevelManager levelManager = new();

    public LevelDataLoadType DataLoadType { get => levelManager.DataLoadType; set => levelManager.DataLoadType = value; }

    /// <summary>The number of the level last asked for.</summary>
    public int CurrentLevel { get; private set; }

    public bool DataAvailable => Data is not null;

    /// <inheritdoc cref="LevelManager.LoadFailed"/>
    public bool LoadFailed => levelManager.LoadFailed;

    public string LevelName => Data?.LevelName ?? "";

    public LevelDifficulty LevelDifficulty => Data?.LevelDifficulty ?? LevelDifficulty.NORMAL;

    public LevelTargetType TargetType => Data?.LevelTargetType ?? default;

    public int OneStarScore => Data?.OneStarScore ?? 0;

    public int TwoStarScore => Data?.TwoStarScore ?? 0;

    public int ThreeStarScore => Data?.ThreeStarScore ?? 0;

    public int[] PowerUps => Data?.PowerUps ?? new int[4];

    public int[]? PreloadObjects => Data?.PreloadObjects;

    public int StepLimitAmount => Data?.StepLimitAmount ?? 0;

    public int TotalStepLimit => StepLimitAmount;

    public int TotalTargetCount => levelManager.TotalTargetCount;

    /// <inheritdoc cref="LevelManager.CurrentTargetCount"/>
    public int CurrentTargetCount { get => levelManager.CurrentTargetCount; set => levelManager.CurrentTargetCount = value; }

    /// <inheritdoc cref="LevelManager.CurrentStepLimit"/>
    public int CurrentStepLimit { get => levelManager.CurrentStepLimit; set => levelManager.CurrentStepLimit = value; }

    public int CurrentScore { get => levelManager.CurrentScore; set => levelManager.CurrentScore = value; }

    public int ComboTimes { get => levelManager.ComboTimes; set => levelManager.ComboTimes = value; }

    public bool SpeedUp { get => levelManager.SpeedUp; set => levelManager.SpeedUp = value; }

    public BallColor DesignedRatioColor
    {
        get => levelManager.DesignedRatioColor;
        set => levelManager.DesignedRatioColor = value;
    }

    public LinkedList<int> OrderedBallIndexList => levelManager.OrderedBallIndexList;

    public bool StoredDataAvailable => levelManager.StoredDataAvailable;

    ILevelData? Data => levelManager.Data;

    public void LoadLevel(int level)
    {
        CurrentLevel = level;
        levelManager.LoadLevel($"{level}");
    }

    public void LoadLevelData(string name, Action<ILevelData>? afterLoadSuccess) =>
        levelManager.LoadLevelData(name, afterLoadSuccess);

    /// <summary>Reads a level that is likely to be asked for soon, leaving the level in play as it is.</summary>
    public void ReadLevelDataAhead(int level) => levelManager.ReadAhead($"{level}");

    public int CheckTargetBallCount(int[]? ballDataMap) => levelManager.CheckTargetBallCount(ballDataMap);

    public void StoreLevelData() => levelManager.StoreLevelData();

    public void StoreCurrentStepLimit() => levelManager.StoreCurrentStepLimit();

    public void AddStoredStepLimit(int count) => levelManager.AddStoredStepLimit(count);

    public void LoadStoredLevel() => levelManager.LoadStoredLevel();

    public void RestoreLevelData() => levelManager.RestoreLevelData();

    public bool CheckGameWin() => TargetType switch
    {
        LevelTargetType.AllEliminate or LevelTargetType.Flee => CurrentTargetCount <= 0,
        LevelTargetType.CollectGems => CurrentTargetCount >= TotalTargetCount,
        LevelTargetType.Bonus => CurrentStepLimit <= 0 || CurrentTargetCount <= 0,
        _ => false,
    };

    public bool CheckOutOfMove() => TargetType != LevelTargetType.Bonus && CurrentStepLimit <= 0;

    /// <summary>After the last move every flight is waited for, since any of them may still win the level.</summary>
    public bool CheckTurnCanEnd() =>
        BallComponent.Instance is { NeedDestroyBallsCount: 0, NeedWaitBallsCount: 0, NeedWaitFlyingBallsCount: 0 } field
        && (CurrentStepLimit > 0 || field.NeedFlyingBallsCount == 0);

    /// <summary>Whether the fairy has a way upward, or must make room for a ball that has taken her square.</summary>
    public bool CheckFairyNeedMove() =>
        BallComponent.Instance.fairy is { FilledSquare: { } perch } fairy
        && new Climb(perch).HighestAbove(fairy.RowToBeat(perch)).Count > 0;

    /// <summary>Empties the board for an undo or another attempt.</summary>
    public void OnReset()
    {
        BallComponent.Current?.OnReset();
        UIComponent.Instance.OnReset();
        levelManager.Reset();
    }

    /// <summary>Lets go of everything when the level's scene is left.</summary>
    public void OnRelease()
    {
        BallComponent.Current?.OnRelease();
        GameComboManager.Instance?.OnRelease();
        levelManager.Reset();
        levelManager.ClearStoredLevelData();
    }

    protected override void OnStarted()
    {
        Log.Info("Level Data Load Type: {0}", DataLoadType);
        behaviourScoreManager.Init();
    }

    protected override void OnFrame() => levelManager.Update(Time.Delta, Time.Step);
}
