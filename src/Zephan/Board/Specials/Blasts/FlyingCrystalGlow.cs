/*
 * Circles a pivot while drifting towards the target ball, then strikes. SetElfObject places and
 * tints the figure, Fly moves it step by step, and Strike does the bursting, whether the circling
 * is complete or the figure is missing. Target is checked anew at each use, as the ball may go
 * during the flight, and then Strike does nothing.
 */
namespace Zephan.Board;

/// <summary>A glow that circles from a crystal to one of its neighbours and bursts the group of its colour there.</summary>
public sealed class FlyingCrystalGlow(BallRef targetBall, BallColor matchColor, Vector2 startPos, Vector2 rotateAroundPos) : HomingFlyer
{
    const float HoverSeconds = 0.2f, DegreesPerStep = 12, MaxRotateDegree = 410, DriftSpeed = 0.1f;

    /// <summary>The colours of the figure's first two particle systems, by <see cref="BallColor"/>.</summary>
    static readonly (int Core, int Trail)[] Tints =
    [
        (0xffffff, 0xffffff), (0xff0500, 0xff0500), (0xff8b00, 0xffd464), (0x009349, 0x50ff00), (0x0086ff, 0x00a7ff),
        (0xa339ff, 0xff39f7), (0xcc52c2, 0xee61e2), (0xfb8f12, 0xfb8f12), (0x2fced4, 0x2fced4),
    ];

    BallInfo? Target => targetBall.Ball is { IsAvailable: true, IsValid: true } ball ? ball : null;

    public override void SetElfObject(Node elf)
    {
        (elf.WorldPosition, RotateAroundPos, StayTime) = (startPos, rotateAroundPos, HoverSeconds);
        if (elf.GetAllBelow<Particles>().ToList() is [var core, var trail, ..])
            (core.Tint, trail.Tint) = (Color.Hex(Tints[(int)matchColor].Core), Color.Hex(Tints[(int)matchColor].Trail));
        base.SetElfObject(elf);
    }

    protected override bool Fly()
    {
        // Counted from 0, 34 steps make 408 degrees and the glow flies on; the 35th makes 420,
        // past 410, and it strikes.
        if (Target?.ball is not { } view || (RotateDegree += DegreesPerStep) >= MaxRotateDegree)
        {
            Strike();
            return false;
        }

        Drift(SideOf(view.Node.WorldPosition) * DriftSpeed * Time.Delta);
        Swing(DegreesPerStep);
        return true;
    }

    protected override void OnFigureMissing() => Strike();

    void Strike()
    {
        if (Target is not { } ball)
            return;
        // The ball no longer has the colour that the glow was launched with, so it is burst by
        // itself; the match below is still given the launch colour.
        if (matchColor != BallColor.NONE && matchColor != ball.Color)
            Field.DestroyBall(ball);
        Field.CheckMatchBalls(ball.FilledSquare, matchColor, 1);
    }
}
