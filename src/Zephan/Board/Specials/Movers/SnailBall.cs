namespace Zephan.Board;

/// <summary>
/// The snow baby. At every turn on screen it shoves its row one square along and rolls a new ball into the gap; after three
/// of those it becomes a plain ball itself.
/// </summary>
/// <param name="side">The way it pushes: -1 to the left, 1 to the right.</param>
public sealed class SnailBall(int side) : BallBase
{
    const int TaskPriority = 5, Pushes = 3;
    const float WindUpSeconds = 0.4f, SlideSeconds = 0.5f, RollSeconds = 0.6f;

    readonly List<Square> reservedSquares = [];
    Rig snailAnimation = null!;
    int spawnBallTime;
    bool pushComplete = true;

    protected override Sorting RestingLayer => Protruding;

    public override void OnInit(int ballStateIndex)
    {
        (ballInfo.isImmovable, spawnBallTime) = (true, ballStateIndex);
        snailAnimation.Idle();
    }

    public override void OnReset()
    {
        EndPush();
        base.OnReset();
    }

    public override int GetBallStateData() => spawnBallTime;

    public override void OnStartFall(bool isFly) => EndPush();

    public override void OnNewTurnBegin()
    {
        if (!IsAvailable || !CheckIsVisible(coverInclude: false))
            return;

        if (spawnBallTime >= Pushes)
        {
            ShowDestroyEffect(destroyByBall: null);
            ballInfo.TurnPlain(Level.GetRandomBallColorInScreen(), keepsAttachment: true);
            return;
        }

        pushComplete = false;
        Field.RegisterNewTurnTask(TaskPriority, CreateAndPushBall, () => pushComplete);
    }

    protected override Node BuildBody() => Ui.Rig("snow_baby", out snailAnimation).Scaled(side, 1);

    static void CreateNewBall(Square square)
    {
        var index = BallIndexes.Plain(Level.GetRandomBallColorInScreen());
        var fresh = Field.CreateBall(index, 0, 0, 0, square, static ball => ball.OnHide());
        if (Level.TargetType == LevelTargetType.AllEliminate)
            Level.CurrentTargetCount++;

        Field.Later(RollSeconds, fresh, ball =>
        {
            ball.OnShow();
            Field.ShowDestroyEffect("Effect_Ball_Snow", BoardTables.None, square.Position);
        });
    }

    void CreateAndPushBall()
    {
        if (!pushComplete && IsAvailable && CheckCanPushEmptySquare() is { } squares)
            StartRoutine(SnailPushBall(squares));
        else
            pushComplete = true;
    }

    /// <summary>The squares from its side up to the first free one; null if the row ends first, or something fixed is in the way.</summary>
    List<Square>? CheckCanPushEmptySquare()
    {
        List<Square> squares = [];
        for (var col = Col + side; Level.Grid.Find(Row, col) is { Busy: null or { isImmovable: false } } square; col += side)
        {
            squares.Add(square);
            if (square.IsCanOccupy)
                return squares;
        }
        return null;
    }

    IEnumerator<Wait> SnailPushBall(List<Square> squares)
    {
        spawnBallTime++;
        snailAnimation.Play("active");
        snailAnimation.Queue("idle", loop: true);
        Chorus.Play("SFX_snowPush");
        reservedSquares.AddRange(squares);
        squares.ForEach(static square => square.IsReserved = true);
        yield return Wait.Seconds(WindUpSeconds);

        if (IsAvailable)
        {
            for (var i = squares.Count - 1; i > 0; i--)
                squares[i - 1].Busy?.SlideTo(squares[i], BallMoveType.Push, SlideSeconds);
            CreateNewBall(squares[0]);
            yield return Wait.Seconds(RollSeconds);
        }
        EndPush();
    }

    void EndPush()
    {
        reservedSquares.ForEach(static square => square.IsReserved = false);
        reservedSquares.Clear();
        pushComplete = true;
    }
}
