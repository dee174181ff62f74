/*
 * Steps a glow through a short wait and an arc, then strikes the target ball if it is still there.
 * The figure arrives separately through SetElfObject, and stepping waits a limited time for it.
 * Once the arc ends, the step strikes, releases the figure and reports that it has finished.
 */
namespace Zephan.Board;

/// <summary>A glow that circles from a crystal to one of its neighbours and bursts the group of its colour there.</summary>
public sealed class FlyingCrystalGlow(BallInfo targetBall, BallColor matchColor, Vector2 startPos, Vector2 rotateAroundPos)
    : FlyingObjectBase
{
    const float DegreesPerStep = 12, DriftSpeed = 0.1f, MaxLoadSeconds = 3;

    /// <summary>The colours of the figure's first two particle systems, by <see cref="BallColor"/>.</summary>
    static readonly (int Core, int Trail)[] Tints =
    [
        (0xffffff, 0xffffff), (0xff0500, 0xff0500), (0xff8b00, 0xffd464), (0x009349, 0x50ff00), (0x0086ff, 0x00a7ff),
        (0xa339ff, 0xff39f7), (0xcc52c2, 0xee61e2), (0xfb8f12, 0xfb8f12), (0x2fced4, 0x2fced4),
    ];

    readonly BallRef target = targetBall;
    Node? figure;
    float rotateDegree, loadWaitTimer;
    /// <summary>
    /// Set by Release, so that a figure handed over afterwards goes straight back to the pool.
    /// </summary>
    bool isReleased;

    public float StayTime { get; set; } = 0.2f;

    public int MaxRotateDegree { get; init; } = 410;

    BallInfo? Target => target.Ball is { IsAvailable: true, IsValid: true } ball ? ball : null;

    /// <summary>Hands over the figure, an instance from <see cref="BoardPools.Elves"/>.</summary>
    public void SetElfObject(Node elf)
    {
        (figure, elf.WorldScale, elf.WorldPosition, elf.Active) = (elf, Vector2.One, startPos, true);
        // With fewer than two particle systems the figure keeps its own tints.
        if (elf.GetAllBelow<Particles>().ToList() is [var core, var trail, ..])
            (core.Tint, trail.Tint) = (Color.Hex(Tints[(int)matchColor].Core), Color.Hex(Tints[(int)matchColor].Trail));
        if (isReleased)
            Release();
    }

    public override bool ObjectFlyingProcess()
    {
        // Without a figure the wait runs out after 3 seconds, and the strike still happens,
        // unseen.
        if (figure is null ? (loadWaitTimer += Time.Delta) < MaxLoadSeconds : Circle(figure))
            return false;

        if (Target is { } ball)
            Strike(ball);
        Release();
        return true;
    }

    public override void Release()
    {
        if (figure is not null)
            BoardPools.Elves.Return(figure);
        (figure, isReleased) = (null, true);
    }

    /// <summary>False when the arc is over, or has lost its point.</summary>
    bool Circle(Node glow)
    {
        if (StayTime > 0)
        {
            StayTime -= Time.Delta;
            return true;
        }
        // Turns by frame, not by time: at 410 degrees the glow moves 34 times, to 408, and the
        // next step makes 420 and ends the arc.
        if (Target?.ball is not { } view || (rotateDegree += DegreesPerStep) >= MaxRotateDegree)
            return false;

        var side = view.Node.WorldPosition.X > glow.WorldPosition.X ? 1 : -1;
        var drifted = glow.WorldPosition + Maths.Heading(glow.WorldRotation) * side * DriftSpeed * Time.Delta;
        // Position and figure turn by the same angle, so the heading keeps its angle to the arc
        // while the drift shifts the path.
        glow.WorldPosition = rotateAroundPos + (drifted - rotateAroundPos).Rotated(DegreesPerStep);
        glow.Rotation += DegreesPerStep;
        return true;
    }

    void Strike(BallInfo ball)
    {
        // A ball of another colour would not count in the glow's match, so it is destroyed by
        // itself.
        if (matchColor != BallColor.NONE && matchColor != ball.Color)
            BallComponent.Instance.DestroyBall(ball);
        BallComponent.Instance.CheckMatchBalls(ball.FilledSquare, matchColor, 1);
    }
}
