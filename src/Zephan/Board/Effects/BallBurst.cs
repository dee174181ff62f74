namespace Zephan.Board;

/// <summary>A ball breaking: a flash and a ring in its colour, then shards and droplets that scatter and fall.</summary>
public sealed class BallBurst(Color tint, Color shardTint, string shard = "pop_shard", int shardCount = BallBurst.UsualShards)
    : Component
{
    public const string KeyPrefix = "FX_NormalballHit";

    const int UsualShards = 7, ExtraShards = 4, QuietShards = 2;

    /// <summary>
    /// Bursts are drawn a part at a time, the rings of all, then their flashes, droplets, shards and glints, over the
    /// board's other effects: a hundred at once, as at a win, then take a handful of draws in place of hundreds.
    /// </summary>
    const int FirstPartOrder = 11;

    static readonly string[] KeyEndings = ["White", "Red", "Yellow", "Green", "Blue", "Purple", "Pink", "orange", "blue2"];

    static readonly Emitter Flash = new()
    {
        Pictures = ["pop_glow"],
        Burst = 1,
        Life = 0.18f,
        Speed = 0,
        Size = 165,
        EndSize = 0.4f,
        Fade = (0, 0.7f),
    };

    static readonly Emitter Ring = new()
    {
        Pictures = ["pop_ring"],
        Burst = 1,
        Life = 0.24f,
        Speed = 0,
        Size = 96,
        EndSize = 1.9f,
        Fade = (0, 0.85f),
    };

    static readonly Emitter Shards = new()
    {
        Pictures = [],
        Life = (0.45f, 0.7f),
        Speed = (330, 720),
        Radius = (18, 34),
        Size = (36, 56),
        EndSize = 0.35f,
        Spin = (-520, 520),
        Gravity = 1900,
        Drag = 3,
        Fade = (0, 0.3f),
    };

    static readonly Emitter Droplets =
        Shards with { Pictures = ["pop_drop"], Burst = 5, Speed = (450, 950), Size = (11, 20), Drag = 4.5f };

    static readonly Emitter Glints = new()
    {
        Pictures = ["pop_spark"],
        Burst = 2,
        Life = (0.3f, 0.5f),
        Speed = (60, 200),
        Radius = (20, 45),
        Size = (40, 62),
        EndSize = 0.1f,
        Angle = 0,
        Spin = (-120, 120),
        Drag = 3,
        Glows = true,
    };

    /// <summary>The recipes of the shards, one for each picture and count: a hundred bursts at a win share a handful.</summary>
    static readonly Dictionary<(string Shard, int Count), Emitter> ShardRecipes = [];

    Particles ring = null!, flash = null!, droplets = null!, shards = null!;

    /// <summary>The address of the burst of a colour; without a colour, the white one.</summary>
    public static string KeyOf(BallColor color) => $"{KeyPrefix}_{KeyEndings[(int)color]}";

    /// <summary>More shards, for a ball that a prop has struck.</summary>
    public void Strengthen() => shards.Emit(ExtraShards);

    /// <summary>
    /// Leaves out the ring, the flash and the droplets of this burst, and most of its shards, for one among many that
    /// light the same spot: a few shards and its glints are left.
    /// </summary>
    public void LeaveOutLight()
    {
        ring.Stop(clear: true);
        flash.Stop(clear: true);
        droplets.Stop(clear: true);
        shards.Stop(clear: true);
        shards.Emit(QuietShards);
    }

    static Emitter ShardsOf(string shard, int count) =>
        ShardRecipes.TryGetValue((shard, count), out var recipe)
            ? recipe
            : ShardRecipes[(shard, count)] = Shards with { Pictures = [shard], Burst = count };

    protected override Node Build()
    {
        var pale = Color.Lerp(tint, Color.White, 0.45f);
        return Ui.Group(Ui.Art(
            Ui.Particles(Ring, out ring).Tinted(pale).Sorted(SortLayer.Effect, FirstPartOrder),
            Ui.Particles(Flash, out flash).Tinted(pale).Sorted(SortLayer.Effect, FirstPartOrder + 1),
            Ui.Particles(Droplets, out droplets).Tinted(pale).Sorted(SortLayer.Effect, FirstPartOrder + 2),
            Ui.Particles(ShardsOf(shard, shardCount), out shards).Tinted(shardTint)
                .Sorted(SortLayer.Effect, FirstPartOrder + 3),
            Ui.Particles(Glints).Sorted(SortLayer.Effect, FirstPartOrder + 4)));
    }
}
