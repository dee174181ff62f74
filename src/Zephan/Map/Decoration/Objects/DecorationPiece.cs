namespace Zephan.Map;

/// <summary>One picture of an object. It drops into place in a puff of dust, and may then sway, bob or turn.</summary>
public sealed class DecorationPiece(string address, PieceLayout layout, string activeClip = "active") : Component
{
    const float LandsAfter = 0.45f, DissolveSeconds = 0.5f;

    static readonly Emitter Dust = new()
    {
        Pictures = ["fx_smoke"],
        Burst = 14,
        Life = (0.45f, 0.75f),
        Speed = (50, 150),
        Direction = (10, 170),
        Size = (50, 90),
        EndSize = 1.3f,
        Drag = 2,
        PlaysAtOnce = false,
    };

    Rig rig = null!;
    Particles dust = null!;

    public SkeletonShine Shine { get; private set; } = null!;

    /// <summary>The seconds of its build animation.</summary>
    public float Length => rig.LengthOf(activeClip);

    /// <summary>A likeness of an object's bare look that makes way for the first style.</summary>
    public static Node BareLook(ObjectLayout item) => item.Bare!.Dissolves
        ? item.Bare.Still(item.BareAddress).Having(new DecorationBaseFader(0, DissolveSeconds))
        : Create(new DecorationPiece(item.BareAddress, item.Bare, "vanish"));

    /// <summary>As it looks when it is built.</summary>
    public void SetToEnd()
    {
        Pose(Length, speed: 1);
        Idle();
    }

    /// <summary>Holds it at the start of its build animation, or that many seconds into it.</summary>
    public void Freeze(float seconds = 0) => Pose(seconds, speed: 0);

    /// <summary>Plays the build animation on from where it is held.</summary>
    public void Play(float speed, Action? ended = null)
    {
        Pose(rig.Position, speed, () =>
        {
            if (!rig.IsPlaying)
                Idle();
            ended?.Invoke();
        });
        After(Wait.Seconds((LandsAfter - rig.Position) / speed), dust.Play);
    }

    protected override Node Build()
    {
        var shared = Assets.Find<RigData>("DecorationPiece")!;
        var own = shared with { Parts = [shared.Parts[0] with { Sprite = address, Pivot = new Vector2(layout.Pivot) }] };
        rig = new Node("Rig").Attach(new Rig(own));
        Shine = rig.Node.Attach<SkeletonShine>();

        var width = Assets.Picture(address)?.Size.X ?? 0;
        return Ui.Group(rig, Ui.Particles(Dust with { Area = new Vector2(width * 0.7f, 0) }, out dust));
    }

    void Pose(float seconds, float speed, Action? ended = null)
    {
        StopRoutines();
        rig.Play(activeClip, ended: ended);
        rig.Seek(seconds);
        rig.Speed = speed;
    }

    void Idle()
    {
        rig.Speed = 1;
        if (layout.Idle is not null)
            rig.Play(layout.Idle, loop: true);
    }
}
