namespace Zephan.Level;

/// <summary>One climb of the fairy: she takes off, gathers speed, cuts the corners of her way and leans into its turns.</summary>
sealed class FairyFlight
{
    const float TakeOffSeconds = 0.65f;
    const float StartSpeed = 0.4f, Acceleration = 5, TopSpeed = 1.8f;
    const float Reach = 0.01f, BumpReach = 0.15f;

    /// <summary>In degrees: the turn from which she cuts the corner, the least that she leans for, and the one that she makes at once.</summary>
    const float SharpCorner = 29, LeastTilt = 17, AboutTurn = 120;

    const float TiltSeconds = 0.2f;

    /// <summary>Over so many points at the end of her way she rights herself.</summary>
    const int LandingPoints = 3;

    readonly Fairy fairy;
    readonly List<Square> movePath;
    int nextPointIndex;
    float animWaitTime = TakeOffSeconds, speed = StartSpeed, tiltTimeLeft;

    /// <summary>Reserves her way, and has her take off.</summary>
    public FairyFlight(Fairy fairy, List<Square> movePath)
    {
        (this.fairy, this.movePath) = (fairy, movePath);
        movePath.ForEach(square => square.IsReserved = true);
        fairy.OnMoveStart(BallMoveType.Fly);
    }

    public Square Goal => movePath[^1];

    Node Node => fairy.Node;

    bool IsOnLastLeg => nextPointIndex == movePath.Count - 1;

    Vector2 Up { get => Maths.Heading(Node.Rotation + 90); set => Node.Rotation = value.Angle() - 90; }

    /// <summary>One step; true when she has arrived.</summary>
    public bool Advance(float seconds, FairyCamera camera)
    {
        if (animWaitTime > 0)
        {
            animWaitTime -= seconds;
            return false;
        }
        var (from, target) = (Node.WorldPosition, NextTarget());
        var distance = Vector2.Distance(from, target);
        if (IsOnLastLeg && distance < BumpReach && Goal.Row > 0)
            fairy.ShowHitBallAnim();
        if (distance < Reach && PassPoint())
        {
            (Node.WorldPosition, Node.Rotation) = (Goal.Position, 0);
            fairy.OnMoveEnd(BallMoveType.Fly);
            return true;
        }
        Node.WorldPosition = Maths.Approach(from, target, speed * seconds);
        speed = MathF.Min(speed + Acceleration * seconds, TopSpeed);
        camera.CameraMoveProcess(Goal, Node.WorldPosition.Y, Node.WorldPosition.Y - from.Y, seconds);
        Tilt((target - from).Unit(), seconds);
        return false;
    }

    public void FreePath() => movePath.ForEach(square => square.IsReserved = false);

    static float AngleBetween(Vector2 a, Vector2 b) =>
        a.Unit() == default || b.Unit() == default ? 0 : MathF.Abs(Maths.Turn(a.Angle(), b.Angle()));

    /// <summary>She flies through the gaps between the squares of her way, and ends on the last one.</summary>
    Vector2 Point(int index) => (movePath[index].Position + movePath[Math.Min(index + 1, movePath.Count - 1)].Position) / 2;

    Vector2 NextTarget()
    {
        var (here, next) = (Node.WorldPosition, Point(nextPointIndex));
        if (IsOnLastLeg)
            return next;
        var after = Point(nextPointIndex + 1);
        return AngleBetween(next - here, after - next) >= SharpCorner ? (here + next + after) / 3 : next;
    }

    /// <summary>True if it was the last one.</summary>
    bool PassPoint()
    {
        var passed = movePath[nextPointIndex];
        (GameManager.Level.CurrentTargetCount, passed.IsReserved, tiltTimeLeft) = (passed.Row, false, TiltSeconds);
        return ++nextPointIndex == movePath.Count;
    }

    void Tilt(Vector2 heading, float seconds)
    {
        var (share, haste) = (1 - Maths.Clamp01(tiltTimeLeft / TiltSeconds), 1);
        if (nextPointIndex >= movePath.Count - LandingPoints)
        {
            Up = Vector2.Lerp(Up, Vector2.UnitY, share);
        }
        else if (AngleBetween(Up, heading) is > LeastTilt and var angle)
        {
            Up = Vector2.Lerp(Up, heading, angle >= AboutTurn ? 1 : share);
            haste = angle switch { > 80 => 5, > 50 => 3, > 20 => 2, _ => 1 };
        }
        tiltTimeLeft = MathF.Max(tiltTimeLeft - seconds * haste, 0);
    }
}
