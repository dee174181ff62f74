namespace Zephan.Map;

/// <summary>What the bars of the map have in common to the eye.</summary>
static class BarLooks
{
    public const float Height = 76;

    static readonly Emitter Twinkle = new()
    {
        Pictures = ["fx_sparkle", "fx_star"],
        Burst = 6,
        Speed = (160, 380),
        Drag = 3,
        Size = (26, 48),
        PlaysAtOnce = false,
    };

    /// <summary>The plus sign over a bar's right end.</summary>
    public static Node Plus() => Ui.Icon("icon_plus", 70).Pinned(Anchor.Right, -26, 2);

    public static Node Sparks(Color color, out Particles effect) =>
        Ui.Particles(Twinkle with { Colors = [Color.White, color] }, out effect);

    /// <summary>A dent that starts from full size, so that hits in quick succession do not add up.</summary>
    public static void Dent(this Node node, float depth, float seconds, int vibrato = 1)
    {
        node.KillTweens();
        node.Scaled(1).PunchScale(new Vector2(-depth), seconds, vibrato);
    }
}
