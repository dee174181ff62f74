namespace Zephan.Level;

partial class BallLauncherManager
{
    /// <summary>The radius on which the balls sit, in canvas units.</summary>
    const float RingRadius = 112;

    /// <summary>Halfway along each <see cref="Way"/>.</summary>
    static readonly Vector2[] MiddlePos = [OnRing(30), OnRing(210) * 0.45f, OnRing(-90), OnRing(150)];

    public Button ballSwitchArea = null!;
    public StepLimitManager stepLimitManager = null!;
    public Node shootRing = null!, ballCircleGlow = null!;

    /// <summary>Both are scaled so that what hangs below them is in world units, as on the board.</summary>
    public Node shootBallsRoot = null!, skillPropRoot = null!;

    Node[] catapultPos = null!;
    Node ringArrow = null!, ballCircleGlowNormal = null!, ballCircleGlowMatch = null!;
    LauncherFox fox = null!;
    Tween? shootRingSequence;

    protected override Node Build()
    {
        catapultPos = [new Node("First").At(OnRing(90)), new Node("Second").At(OnRing(-30)), new Node("Third").At(OnRing(210))];
        var glow = Ui.Group(
            Ui.Picture("launcher_glow").As(out ballCircleGlowNormal),
            Ui.Picture("launcher_glow_match").As(out ballCircleGlowMatch).Having(new Spin(-60)).Hidden());
        var launcher = Ui.Group(
                Ui.View(out fox).At(-284, -176),
                Ui.Group(Ui.Picture("launcher_stand").At(0, -138), Ui.Picture("launcher_ring")).As(out shootRing),
                Ui.Picture("launcher_ring_arrow").As(out ringArrow).Faded(0),
                new Node("Balls", [Ui.Art(glow.As(out ballCircleGlow).At(0, RingRadius).Hidden()), .. catapultPos])
                    .As(out shootBallsRoot).Scaled(Screen.UnitsPerWorldUnit),
                new Node("Prop").As(out skillPropRoot).At(0, RingRadius).Scaled(Screen.UnitsPerWorldUnit),
                Ui.View(out stepLimitManager),
                new Node("Switch").Sized(300, 310).Having(out ballSwitchArea))
            .At(0, -570);

        // The arrow and the glow turn on their own, not with the aim.
        ringArrow.MovesOfItsOwn = ballCircleGlowMatch.MovesOfItsOwn = true;
        return launcher;
    }

    /// <summary>A point of the ring, in world units.</summary>
    static Vector2 OnRing(float degrees) => Maths.Heading(degrees) * RingRadius / Screen.UnitsPerWorldUnit;

    /// <summary>Now and then an arrow goes round, to say that the balls can be swapped.</summary>
    void StartRingArrow()
    {
        (ringArrow.Active, ringArrow.Alpha) = (true, 0);
        shootRingSequence = new Sequence()
            .Append(ringArrow.RotateBy(-360, 4).Eased(Ease.Linear))
            .Join(ringArrow.FadeTo(1, 0.8f))
            .Insert(2.4f, ringArrow.FadeTo(0, 1.6f))
            .Wait(2)
            .Looped()
            .For(ringArrow);
    }
}
