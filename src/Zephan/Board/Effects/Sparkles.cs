namespace Zephan.Board;

/// <summary>Small ornaments that several things on the board share, in canvas units.</summary>
public static class Sparkles
{
    static readonly Emitter Dust = new()
    {
        Pictures = ["pop_spark"],
        Rate = 40,
        Life = (0.25f, 0.45f),
        Speed = (10, 70),
        Radius = (0, 22),
        Size = (20, 40),
        EndSize = 0.1f,
        StaysInWorld = true,
        Glows = true,
    };

    /// <summary>A streak of light with sparks, drawn behind whatever carries it.</summary>
    public static Node Trail(Color tint, float width = 70) => Trail(tint, width, out _);

    /// <param name="dust">The node of its sparks.</param>
    public static Node Trail(Color tint, float width, out Node dust) => new Node("Trail", dust = Ui.Particles(Dust))
        .Having(new Trail { Picture = Assets.Picture("pop_glow"), Tint = tint, Width = width, Glows = true });
}
