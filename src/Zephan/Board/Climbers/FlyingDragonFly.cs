namespace Zephan.Board;

/// <summary>The flight of one dragonfly: it lifts its ball, and carries it square by square to the highest place that it can reach.</summary>
public sealed class FlyingDragonFly : IReference
{
    public const float LiftSeconds = 0.5f;

    const float Speed = 1, Reach = 0.01f;

    DragonflyAttachment? dragonfly;
    BallRef carried;
    Square curSquare = null!;
    List<Square> movePath = [];
    int nextPointIndex;
    bool isStartMove;
    float waitAnimTime;

    /// <summary>Null once something else has ended the ball.</summary>
    public BallInfo? Ball => carried.Ball is { isDestroyed: false, isRecycled: false } ball ? ball : null;

    public static FlyingDragonFly Create(DragonflyAttachment dragonfly, Square curSquare)
    {
        var flight = ReferencePool.Acquire<FlyingDragonFly>();
        (flight.dragonfly, flight.carried, flight.curSquare) = (dragonfly, dragonfly.AttributionBall, curSquare);
        flight.waitAnimTime = LiftSeconds;
        return flight;
    }

    /// <summary>The way up, or an empty one. Of the squares of the highest row, it leads to the last that the search finds.</summary>
    public List<Square> FindTopestMovePath(Predicate<BallInfo>? givesWay = null)
    {
        var climb = new Climb(curSquare, givesWay);
        return climb.HighestAbove(curSquare.Row) is [.., var goal] ? climb.PathTo(goal, (a, b) => HexGrid.GetSquareDistance(a, b)) : [];
    }

    /// <summary>Reserves its goal and leaves its square; false if there is no way up.</summary>
    public bool TakeOff()
    {
        movePath = FindTopestMovePath();
        if (movePath is not [.., var goal] || Ball is not { ball: { } view } ball)
            return false;
        goal.IsReserved = true;
        view.StopHitAnim();
        view.Colider.Enabled = false;
        ball.LeaveSquare();
        return true;
    }

    /// <summary>One step; true when the flight has ended.</summary>
    public bool ShowFlyAnim()
    {
        if (Ball is not { ball: { } view } ball || ball.attachment != dragonfly)
            return Abandon("ShowFlyAnim fail - dragonfly is invalid!");
        if (!isStartMove)
        {
            isStartMove = true;
            view.OnMoveStart(BallMoveType.Fly);
        }
        // Only one that was knocked off starts without a way, and it has no square to go back to.
        if (movePath.Count == 0 && !TakeOff())
        {
            return Abandon(curSquare.Busy is null
                ? "dragonfly auto destroy by dragonfly is falling!"
                : "dragonfly auto destroy by curSquare is invalid!");
        }
        if (waitAnimTime > 0)
        {
            waitAnimTime -= Time.Delta;
            return false;
        }
        var node = view.Node;
        if (Vector2.Distance(node.WorldPosition, movePath[nextPointIndex].Position) <= Reach && ++nextPointIndex == movePath.Count)
            return Land(ball, view, movePath[^1]);
        node.WorldPosition = Maths.Approach(node.WorldPosition, movePath[nextPointIndex].Position, Speed * Time.Delta);
        return false;
    }

    public void Clear()
    {
        movePath.LastOrDefault()?.IsReserved = false;
        movePath.Clear();
        (dragonfly, carried, curSquare, nextPointIndex, isStartMove) = (null, default, null!, 0, false);
    }

    bool Land(BallInfo ball, BallBase view, Square goal)
    {
        if (goal.Busy is not null)
            return Abandon("dragonfly auto destroy by targetSquare is invalid!");
        ball.Occupy(goal);
        view.EnableCollider();
        view.OnMoveEnd(BallMoveType.Fly);
        return true;
    }

    /// <summary>A ball that was left in the air could never be cleared, so it pops.</summary>
    bool Abandon(string reason)
    {
        Log.Warning(reason);
        if (Ball is { } ball)
            BallComponent.Instance.DestroyBall(ball);
        return true;
    }
}
