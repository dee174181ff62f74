namespace Zephan.Rewards;

/// <summary>The light around rewards.</summary>
public static class RewardEffects
{
    /// <summary>A warm halo with turning rays and twinkles.</summary>
    public static Node Halo(float size = 520) =>
        new Node("Halo", Kit.Glow(size, Palette.Gold.WithAlpha(0.7f)), Kit.Rays(size), Kit.Sparkles(size * 0.6f, size * 0.6f));

    /// <summary>A ring of stars each time that it is shown or played.</summary>
    public static Node Stars(out Particles stars, bool playsAtOnce = true) => Ui.Particles(
        new Emitter
        {
            Pictures = ["fx_star", "fx_sparkle"],
            Colors = [Palette.Gold, Palette.Cream, Color.White],
            Burst = 16,
            Speed = (350, 750),
            Drag = 3,
            Size = (34, 60),
            Spin = (-200, 200),
            PlaysAtOnce = playsAtOnce,
        },
        out stars);

    /// <summary>What comes out of an opening chest besides its rewards. It is hidden until then.</summary>
    public static Node ChestBurst() => new Node("Burst", Halo(1150), Kit.Confetti(), Ui.Particles(new Emitter
    {
        Pictures = ["fx_sparkle", "fx_star", "fx_dot"],
        Colors = [Palette.Gold, Palette.Cream],
        Burst = 20,
        Rate = 14,
        Area = new Vector2(280, 0),
        Direction = (60, 120),
        Speed = (250, 600),
        Size = (18, 44),
        Life = (0.8f, 1.4f),
        Glows = true,
    })).Hidden();
}
