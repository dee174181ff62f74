namespace Zephan.Board;

/// <summary>The shell of the cannon, in canvas units. It flies along its y axis.</summary>
public sealed class SkillCannon : Component
{
    static readonly Emitter Flames = new()
    {
        Pictures = ["pop_glow"],
        Colors = [Color.Hex(0xffd11f), Color.Hex(0xff8a1c), Color.Hex(0xf5333f)],
        Rate = 90,
        Life = (0.18f, 0.32f),
        Speed = (500, 900),
        Direction = (258, 282),
        Size = (90, 130),
        EndSize = 0.2f,
        Glows = true,
    };

    /// <summary>Turned to follow the aim.</summary>
    public Node trailFire = null!;

    protected override Node Build() => Ui.Group(
        Sparkles.Trail(Fx.Orange, width: 170), Ui.Particles(Flames).As(out trailFire), Ui.Picture("cannon_shell").Scaled(1.3f));
}
