namespace Zephan.Board;

/// <summary>
/// The ball field in play. A ball leaves it by one of three roads, and is counted once: the destroy queue, a fall or a flight.
/// </summary>
public sealed partial class BallComponent : Component
{
    /// <summary>Balls whose match check waits until the board has settled.</summary>
    public readonly List<BallInfo> delayCheckMatchBalls = [];

    /// <summary>The coins of a bonus level that have reached the bar, and those on their way.</summary>
    public int curGetBonusCoinNum, curCoinFlyingNum;

    /// <summary>The prop that is armed for this shot.</summary>
    public SkillPropType useSkillType;

    /// <summary>Where the last shot struck.</summary>
    public Square? hitSquare;

    /// <summary>How much of the screen's height the top panel covers. Row 0 lies just clear of it.</summary>
    public float topBorderY = 130;

    public Fairy? fairy;

    /// <summary>Fall detection is owed, and must run once the board has settled.</summary>
    public bool deferredDetectFallBalls;

    /// <summary>The field of the level's scene; none elsewhere.</summary>
    public static BallComponent? Current { get; private set; }

    public static BallComponent Instance => Current ?? throw new InvalidOperationException("There is no board outside a level.");

    static LevelComponent Level => GameManager.Level;

    public BallInfo CreateBall(int ballIndex, int attachmentIndex, int ballStateIndex, int attachmentStateIndex,
        Square square, Action<BallInfo>? successAction = null) =>
        CreateBall(ballIndex, attachmentIndex, ballStateIndex, attachmentStateIndex,
            square, square.Position, GameCabinet.Instance.ballsRoot, successAction);

    /// <inheritdoc cref="BallManager.CreateBall"/>
    public BallInfo CreateBall(int ballIndex, int attachmentIndex, int ballStateIndex, int attachmentStateIndex,
        Square square, Vector2 position, Node parent, Action<BallInfo>? successAction = null) =>
        BallManager.CreateBall(
            ballIndex, attachmentIndex, ballStateIndex, attachmentStateIndex, square, position, parent, successAction);

    /// <inheritdoc cref="BallManager.ReplaceBall"/>
    public BallInfo? ReplaceBall(
        int ballIndex, int attachmentIndex, BallInfo? ballInfo, Vector2 position, Node parent,
        Action<BallInfo>? successAction = null) =>
        BallManager.ReplaceBall(ballIndex, attachmentIndex, ballInfo, position, parent, successAction);

    public void ReleaseBall(BallInfo ballInfo) => BallManager.ReleaseBall(ballInfo);

    /// <summary>
    /// A timed step of the board. Like every routine of the field, it outlives any ball, and an undo cancels it.
    /// </summary>
    public Routine Later(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    /// <summary>Such a step for one ball. It is dropped if the ball has been released by then.</summary>
    public Routine Later(float seconds, BallRef ball, Action<BallInfo> action) => Later(seconds, () =>
    {
        if (ball.Ball is { } same)
            action(same);
    });

    /// <summary>Empties the field and cuts short all that is going on in it.</summary>
    public void OnReset()
    {
        // Flights go first: a ball that ends in mid-air may still queue others or start effects.
        ReleaseMovingObjects();
        BallManager.ReleaseAllBalls();
        StopRoutines();
        BoardPools.RecallAll();
        needDestroyBalls.Clear();
        needWaitBalls.Clear();
        delayCheckMatchBalls.Clear();
        ClearNewTurnTask();
        PlayingEffectsCount = curGetBonusCoinNum = curCoinFlyingNum = 0;
        (hitSquare, fairy, deferredDetectFallBalls) = (null, null, false);
    }

    public void OnRelease()
    {
        DragonFlyManager.Instance.Clear();
        OnReset();
        BoardPools.DestroyEffectPools();
    }

    protected override void OnCreated() => Current = this;

    protected override void OnFrame()
    {
        ProcessDestroyQueue();
        DriveFlyingObjects();
        DriveFallingBalls();
    }

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }
}
