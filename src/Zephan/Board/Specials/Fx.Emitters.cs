/*
 * Holds the palette and the shared particle recipes, which the effect builders of this class use
 * as they are or vary through "with" copies. Static fields are initialised from top to bottom, so
 * the colours must stay above the arrays made from them, and a base recipe above those derived
 * from it. A change to a base also reaches its derived recipes wherever they don't override the
 * value.
 */
namespace Zephan.Board;

// The recipes of the particles.
static partial class Fx
{
    public static readonly Color Gold = Color.Hex(0xffd84a), Orange = Color.Hex(0xff8a1c), Red = Color.Hex(0xff4752);
    public static readonly Color Green = Color.Hex(0x7dea52), Pale = Color.Hex(0xfff6d8);

    static readonly Color[] Fire = [Pale, Gold, Gold, Orange];
    static readonly Color[] Spectrum = [Red, Orange, Gold, Green, Color.Hex(0x4fc3ff), Color.Hex(0xc07bff)];

    /// <summary>
    /// Burns as it is on the bomb and the cannon; SparkTail raises its rate to 90 and leaves the
    /// sparks in the world.
    /// </summary>
    public static readonly Emitter Fuse = new()
    {
        Pictures = ["pop_spark"],
        Colors = Fire,
        Rate = 40,
        Life = (0.15f, 0.35f),
        Speed = (60, 220),
        Size = (24, 44),
        EndSize = 0.2f,
    };

    public static readonly Emitter Twinkle = new()
    {
        Pictures = ["pop_spark"],
        Colors = [Pale],
        Rate = 5,
        Life = (0.6f, 1),
        Speed = (5, 25),
        Radius = (55, 95),
        Size = (26, 46),
        Angle = 0,
        Fade = (0.3f, 0.5f),
    };

    /// <summary>
    /// A steady stream here. Stars makes a single burst of it by setting Rate to 0 and a Burst
    /// count.
    /// </summary>
    public static readonly Emitter RainbowDust = new()
    {
        Pictures = ["fx_star"],
        Colors = Spectrum,
        Rate = 70,
        Life = (0.25f, 0.45f),
        Speed = (20, 110),
        Radius = (0, 36),
        Size = (28, 50),
        EndSize = 0.15f,
        Spin = (-300, 300),
        StaysInWorld = true,
    };

    /// <summary>Left behind by something that rushes along its x axis.</summary>
    public static readonly Emitter SpeedLines = new()
    {
        Pictures = ["speed_line"],
        Colors = [Color.White, Gold],
        Rate = 150,
        Life = (0.18f, 0.32f),
        Speed = 0,
        Area = new(60, 130),
        Size = (140, 300),
        EndSize = 0.7f,
        Angle = 0,
        Fade = (0, 0.8f),
        StaysInWorld = true,
    };

    /// <summary>
    /// Sets no colours of its own.
    /// </summary>
    public static readonly Emitter Droplets = new()
    {
        Pictures = ["pop_drop"],
        Burst = 6,
        Life = (0.25f, 0.4f),
        Speed = (220, 420),
        Radius = 34,
        Size = (14, 24),
        Drag = 5,
    };

    public static readonly Emitter GlowCore = new()
    {
        Pictures = ["pop_glow"],
        Burst = 1,
        Rate = 60,
        Life = 0.28f,
        Speed = 0,
        Size = 104,
        EndSize = 0.3f,
        Fade = (0, 0.9f),
        StaysInWorld = true,
    };

    /// <summary>
    /// Takes its picture, rate, life and sizes from Fuse, so tuning the fuse changes this too.
    /// </summary>
    public static readonly Emitter GlowDust = Fuse with { Colors = [Color.White], Speed = (20, 90), StaysInWorld = true, Glows = true };

    /// <summary>
    /// Has no Size: Flash passes one in, and Halo sets its own.
    /// </summary>
    static readonly Emitter Bloom = new() { Pictures = ["pop_glow"], Burst = 1, Life = 0.25f, Speed = 0, EndSize = 0.7f, Fade = (0, 0.8f) };

    /// <summary>
    /// Keeps Bloom's single burst, zero speed and fade.
    /// </summary>
    static readonly Emitter Halo = Bloom with { Pictures = ["pop_ring"], Life = 0.35f, Size = 90, EndSize = 1.9f };

    /// <summary>
    /// Sets no colours, so Glint and Firework tint it.
    /// </summary>
    static readonly Emitter Glitter = new()
    {
        Pictures = ["pop_spark"],
        Burst = 6,
        Life = (0.3f, 0.5f),
        Speed = (120, 300),
        Radius = 36,
        Size = (28, 48),
        EndSize = 0.1f,
        Angle = 0,
        Drag = 4,
    };

    /// <summary>
    /// Sets no Direction; Impact and MuzzleFlash narrow it to the side that the blast may reach.
    /// </summary>
    static readonly Emitter Embers = new()
    {
        Pictures = ["speed_line"],
        Colors = Fire,
        Burst = 18,
        Life = (0.3f, 0.6f),
        Speed = (700, 1500),
        Radius = 30,
        Size = (60, 110),
        EndSize = 0.15f,
        FacesForward = true,
        Drag = 5,
        Gravity = 700,
    };

    /// <summary>
    /// Gravity has the opposite sign to that of Embers, so smoke and sparks drift apart. Exhaust
    /// turns the burst into a stream with Burst 0 and Rate 45.
    /// </summary>
    static readonly Emitter Puffs = new()
    {
        Pictures = ["fx_smoke"],
        Burst = 10,
        Life = (0.5f, 0.85f),
        Speed = (300, 620),
        Radius = (20, 50),
        Size = (80, 125),
        EndSize = 0.45f,
        Spin = (-90, 90),
        Drag = 6,
        Gravity = -380,
        Fade = (0.1f, 0.55f),
    };

    /// <summary>
    /// Inherits the burst of 10, the spin, the drag and the gravity from Puffs, but lives about
    /// half as long.
    /// </summary>
    static readonly Emitter Fireballs = Puffs with
    {
        Colors = [Gold, Orange, Orange, Color.Hex(0xff5a2b)],
        Life = (0.25f, 0.42f),
        Speed = (350, 750),
        Size = (95, 140),
        Fade = (0, 0.4f),
    };

    /// <summary>
    /// Centred on 180 degrees, which is straight behind a rocket that flies along its x axis.
    /// </summary>
    static readonly Emitter Flames = new()
    {
        Pictures = ["pop_glow"],
        Colors = Fire,
        Rate = 90,
        Life = (0.12f, 0.22f),
        Speed = (350, 650),
        Direction = (170, 190),
        Size = (60, 90),
        EndSize = 0.2f,
        Glows = true,
    };
}
