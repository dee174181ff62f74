namespace Zephan.Board;

/// <summary>
/// The level in play: its data, grid, balls and counters. Others reach it through <see cref="LevelComponent"/>.
/// </summary>
public sealed partial class LevelManager : AppFrameworkModule
{
    public LevelData? Data { get; private set; }

    public LevelDataLoadType DataLoadType { get; set; } = LevelDataLoadType.LoadByAssetKeys;

    public HexGrid Grid { get; } = new();

    public int TotalTargetCount { get; private set; }

    /// <summary>The targets left; in a gem level, the gems collected.</summary>
    public int CurrentTargetCount { get; set; }

    /// <summary>The moves left.</summary>
    public int CurrentStepLimit { get; set; }

    public int CurrentScore { get; set; }

    public int ComboTimes { get; set; }

    /// <summary>A tap has asked to hurry the animation that is playing.</summary>
    public bool SpeedUp { get; set; }

    /// <summary>Every ball, the launcher's included, in the order of creation.</summary>
    public LinkedList<BallInfo> AllBalls { get; } = [];

    /// <summary>How many balls of each index the board was built with.</summary>
    public Dictionary<int, int> BallsDic { get; } = [];

    /// <summary>How many attachments of each index the board was built with.</summary>
    public Dictionary<int, int> AttachmentsDic { get; } = [];

    /// <summary>The balls that the launcher must deal next.</summary>
    public LinkedList<int> OrderedBallIndexList { get; } = [];

    /// <summary>The colour that this board's random cells favour.</summary>
    public BallColor DesignedRatioColor { get; set; }

    /// <summary>Whether a ball is one of those that a goal counts.</summary>
    public static bool IsTarget(LevelTargetType goal, BallType type, BallPower power) => goal switch
    {
        LevelTargetType.AllEliminate => type is BallType.NORMAL or BallType.SPECIAL,
        LevelTargetType.CollectGems => type == BallType.GEM,
        LevelTargetType.Bonus => power == BallPower.Bonus,
        _ => false,
    };

    /// <summary>The level's total target. The first call counts it, and starts the counters from it.</summary>
    public int CheckTargetBallCount(int[]? ballDataMap)
    {
        if (TotalTargetCount > 0 || ballDataMap is null || Data is null)
            return TotalTargetCount;

        TotalTargetCount = CountTargets(Data, ballDataMap);
        CurrentTargetCount = Data.LevelTargetType == LevelTargetType.CollectGems ? 0 : TotalTargetCount;
        return TotalTargetCount;
    }

    public void ExpandSquares(int newMaxRow) => Grid.ExpandSquares(newMaxRow, GameCabinet.Instance.TopY);

    public override void Update(float elapseSeconds, float realElapseSeconds) => WatchBallViews();

    /// <summary>Forgets the level in play, but not the snapshot: an undo rebuilds from that.</summary>
    public void Reset()
    {
        StopLoading();
        Data = null;
        TotalTargetCount = CurrentTargetCount = CurrentStepLimit = CurrentScore = ComboTimes = 0;
        SpeedUp = false;
        DesignedRatioColor = BallColor.NONE;
        BallsDic.Clear();
        AttachmentsDic.Clear();
        OrderedBallIndexList.Clear();
        AllBalls.Clear();
        ForgetColors();
        Grid.Release();
    }

    public override void Shutdown() => Reset();

    static int CountTargets(LevelData level, IEnumerable<int> balls) =>
        level.LevelTargetType == LevelTargetType.Flee
            ? level.MaxRows - LevelData.SpareRows
            : balls.Count(
                index => BoardTables.FindBall(index) is { } row && IsTarget(level.LevelTargetType, row.Type, row.Power));
}
