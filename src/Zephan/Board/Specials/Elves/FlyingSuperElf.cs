/*
 * Flies a butterfly at a target fixed in the constructor; unlike FlyingElf it never picks another.
 * HomingFlyer drives it each frame: Hover drifts it along a random heading until StayTime runs
 * out, then Fly swings it round and sends it straight at the ball.
 */
namespace Zephan.Board;

/// <summary>A butterfly from the secret bottle. It flutters about, then goes for its one ball, even if a dove has carried that off.</summary>
public sealed class FlyingSuperElf : HomingFlyer
{
    const float WanderSeconds = 0.4f, WanderSpeed = 0.5f, FlySpeed = 1.5f;
    const float DegreesPerStep = 10, LeastSwing = 180;
    const float TrailDelay = 0.3f, TrailLinger = 0.1f;

    /// <summary>
    /// Indexed by the number of the colour, so the order must match BallColor; entries 4 and 8
    /// share the blue trail.
    /// </summary>
    static readonly string[] TrailNames = ["", "Red", "Yellow", "Green", "Blue", "Violet", "Pink", "Orange", "Blue"];

    readonly BallRef targetBall;
    readonly BallColor matchColor;
    readonly Vector2 wanderWay = Maths.Heading(Dice.Rules.Range(0f, 360f));
    readonly float driftSpeed = Dice.Rules.Range(0.2f, 0.3f);
    Routine? trailTask;
    Node? trailObj;

    public FlyingSuperElf(BallInfo target, BallColor color) => (targetBall, matchColor, StayTime) = (target, color, WanderSeconds);

    public static string TrailOf(BallColor color) => $"Orvane_Ball_Butterfly_{TrailNames[(int)color]}";

    public override void SetElfObject(Node elf)
    {
        var butterfly = elf.GetBelow<Rig>()!;
        butterfly.Idle();
        butterfly.SpriteOf("wings").Tint = BoardCatalogue.TintOf(matchColor);
        elf.Rotation = wanderWay.Angle() - 90;
        trailTask = Field.Later(TrailDelay, () => BoardPools.Effects.Spawn(TrailOf(matchColor), default, elf, AttachTrail));
        base.SetElfObject(elf);
    }

    public override void Release()
    {
        // The null also tells AttachTrail that the flight is over, so a trail that arrives late
        // goes back to the pool.
        trailTask?.Stop();
        trailTask = null;
        if (trailObj is not null)
        {
            // The trail leaves the figure before the base method returns that to its pool, and
            // lingers for a moment.
            trailObj.SetParent(BoardPools.Overlay, keepWorldPlace: true);
            BoardPools.Effects.ReturnAfter(trailObj, TrailLinger);
        }
        trailObj = null;
        base.Release();
    }

    /// <summary>
    /// The pivot moves along with the figure, so the swing starts from where the hovering ended.
    /// </summary>
    protected override void Hover() => RotateAroundPos = Figure.WorldPosition += wanderWay * WanderSpeed * Time.Delta;

    protected override bool Fly()
    {
        // The target's place is read anew each frame, so a carried ball is followed; one that is
        // gone, or falls in any way but Fly, ends the flight.
        if (targetBall.Ball is not { isDestroyed: false, isRecycled: false, ball.Node.WorldPosition: var point } target
            || target is { isFall: true, curMoveType: not BallMoveType.Fly })
            return false;

        if (!RotateOver)
        {
            Drift(SideOf(point) * driftSpeed * Time.Delta);
            // At 10 degrees a frame the swing lasts at least 180 / 10 = 18 frames and at most 36.
            SwingToward(point, point.X < RotateAroundPos.X ? -DegreesPerStep : DegreesPerStep, LeastSwing);
        }
        if (!RotateOver || !Reaches(point, FlySpeed))
            return true;

        Field.DestroyBall(target);
        return false;
    }

    void AttachTrail(Node trail)
    {
        if (trailTask is null)
            BoardPools.Effects.Return(trail);
        else
            (trailObj = trail.At(0, 0)).SendToBack();
    }
}
