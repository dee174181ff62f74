namespace Zephan.Board;

/// <summary>The pieces that the special balls' effects are made of, in canvas units. Each plays whenever it is shown.</summary>
static partial class Fx
{
    /// <summary>A shake of the board that is felt more than seen.</summary>
    public static void Jolt() => ShakeController.Instance.StartShake(speed: 55, strength: 0.45f, shakeTime: 0.45f);

    /// <summary>A rig of one clip.</summary>
    public static Node Clip(string rig) => Ui.Rig(rig).Having(new PlaysWhenShown());

    public static Node Flash(Color tint, float size) => Ui.Particles(Bloom with { Size = size }).Tinted(tint).Glowing();

    /// <summary>Draws the eye to a ball that has just changed.</summary>
    public static Node Glint(Color tint) => Ui.Group(Ui.Particles(Halo).Tinted(tint), Ui.Particles(Glitter).Tinted(tint));

    public static Node Smoke(Color tint) => Ui.Particles(Puffs).Tinted(tint);

    public static Node Stars(int count, float speed) => Ui.Particles(RainbowDust with
    {
        Burst = count,
        Rate = 0,
        Life = (0.35f, 0.5f),
        Speed = (speed / 2, speed),
        Size = (36, 60),
        Drag = 3.5f,
        StaysInWorld = false,
    });

    public static Node Tail(float width) =>
        new Node("Tail").Having(new Trail { Picture = Assets.Picture("fx_dot"), Width = width, Seconds = 0.2f });

    /// <summary>Behind a rocket that flies along its x axis.</summary>
    public static Node Exhaust() => Ui.Group(
        Ui.Particles(Puffs with { Burst = 0, Rate = 45, Life = (0.3f, 0.5f), Speed = (20, 90), Radius = 0, Size = (46, 70), StaysInWorld = true }),
        Sparkles.Trail(Orange, width: 90),
        Ui.Particles(Flames));

    /// <summary>Behind a firework.</summary>
    public static Node SparkTail() =>
        Ui.Group(Sparkles.Trail(Orange, width: 50), Ui.Particles(Fuse with { Rate = 90, Life = (0.25f, 0.5f), StaysInWorld = true }));

    /// <summary>Covers a ball and the ring around it.</summary>
    public static Node Explosion() =>
        Ui.Group(Smoke(Color.Hex(0x9b8cb8)), Ui.Particles(Fireballs), Ui.Particles(Embers), Clip("blast")).Sorted(SortLayer.Effect, 20);

    /// <summary>A blow against the wall on its right.</summary>
    public static Node Impact() => Ui.Group(
        Ui.Particles(Puffs with { Direction = (80, 280), Burst = 7 }).Scaled(0.8f),
        Ui.Particles(Embers with { Direction = (95, 265) }),
        Clip("blast").Scaled(0.7f),
        Stars(count: 8, speed: 900));

    /// <summary>At the mouth of a barrel that points along its y axis.</summary>
    public static Node MuzzleFlash() => Ui.Group(
        Ui.Particles(Puffs with { Direction = (10, 170), Life = (0.4f, 0.6f) }),
        Ui.Particles(Fireballs with { Direction = (60, 120), Burst = 6, Speed = (500, 1300) }),
        Ui.Particles(Embers with { Direction = (45, 135) }),
        Clip("blast").Scaled(0.6f).At(0, 30));

    public static Node Firework() => Ui.Group(
        Flash(Pale, size: 300),
        Ui.Particles(Embers with { Colors = Spectrum, Burst = 30, Life = (0.45f, 0.75f), Speed = (600, 1050), Gravity = 420 }),
        Ui.Particles(Glitter with { Burst = 14, Life = (0.5f, 0.9f), Speed = (300, 800), Gravity = 300 }).Tinted(Gold));

    public static Node RainbowWave(int stars) => Ui.Group(Clip("rainbow_wave"), Stars(stars, speed: 1500));

    sealed class PlaysWhenShown : Component
    {
        protected override void OnEnabled() => Node.Require<Rig>().Play("play");
    }
}
