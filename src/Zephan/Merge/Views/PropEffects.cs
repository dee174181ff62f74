namespace Zephan.Merge;

/// <summary>The entry of the board's effect pools: the four effects of a prop, and the break of a packing box.</summary>
public sealed class MergeEffectObject : InstanceObject
{
    public const string PropEffectPool = "PropEffectPool", BoxBreakPool = "BoxBreakPool";
}

/// <summary>An effect of the board, taken from a pool and shown again each time it is spawned.</summary>
public abstract class PropEffect : Component
{
    /// <summary>Starts the effect from its beginning.</summary>
    public void Show()
    {
        Node.Active = true;
        Node.KillTweens();
        Play();
    }

    protected abstract void Play();
}

/// <summary>A soft ring that widens and fades.</summary>
public sealed class PropAppearEffect : PropEffect
{
    Node ring = null!;

    protected override Node Build() => new Node(nameof(PropAppearEffect), Ui.Icon("merge_fx_ring", 120).As(out ring));

    protected override void Play()
    {
        (ring.Scale, ring.Alpha) = (new Vector2(0.6f), 1);
        new Sequence().Append(ring.ScaleTo(1.4f, 0.5f).Eased(Ease.OutCubic)).Join(ring.FadeTo(0, 0.5f)).For(Node);
    }
}

/// <summary>A puff of dust and sparkles where the prop lands.</summary>
public sealed class PropGenerateEffect : PropEffect
{
    static readonly Color Warm = new(1, 0.93f, 0.6f, 1);

    Particles puff = null!;

    protected override Node Build() => new Node(nameof(PropGenerateEffect), Ui.Particles(new Emitter
    {
        Pictures = ["merge_fx_puff", "fx_sparkle"],
        Colors = [Color.White, Warm],
        Burst = 10,
        Speed = (120, 260),
        Drag = 4,
        Size = (26, 48),
        Life = (0.4f, 0.7f),
        PlaysAtOnce = false,
    }, out puff));

    protected override void Play() => puff.Play();
}

/// <summary>A flash and a ring of stars.</summary>
public sealed class PropMergeEffect : PropEffect
{
    Node flash = null!;
    Particles stars = null!;

    protected override Node Build() => new Node(nameof(PropMergeEffect),
        Ui.Icon("merge_fx_flash", 200).Glowing().As(out flash),
        Ui.Particles(new Emitter
        {
            Pictures = ["fx_star", "fx_sparkle"],
            Colors = [Palette.Gold, Color.White],
            Burst = 12,
            Speed = (220, 420),
            Drag = 3,
            Size = (22, 40),
            Spin = (-200, 200),
            PlaysAtOnce = false,
        }, out stars));

    protected override void Play()
    {
        (flash.Scale, flash.Alpha) = (Vector2.One, 1);
        new Sequence().Append(flash.ScaleTo(1.3f, 0.35f).Eased(Ease.OutCubic)).Join(flash.FadeTo(0, 0.45f)).For(Node);
        stars.Play();
    }
}

/// <summary>A glow that breathes under the prop while an equal one hovers over it.</summary>
public sealed class PropCanMergeEffect : PropEffect
{
    Node glow = null!;

    protected override Node Build() => new Node(nameof(PropCanMergeEffect), Ui.Icon("merge_fx_glow", 170).Glowing().As(out glow));

    protected override void Play()
    {
        glow.Scale = Vector2.One;
        new Sequence().Append(glow.ScaleTo(1.12f, 0.35f)).Append(glow.ScaleTo(0.95f, 0.35f)).Looped().For(Node);
    }
}

/// <summary>The splinters of a packing box.</summary>
public sealed class BoxBreakEffect : PropEffect
{
    public const string AssetName = "FX_Boxbreak";

    /// <summary>How long the splinters fly before the effect goes back to its pool.</summary>
    public const float Seconds = 0.5f;

    Particles splinters = null!;

    protected override Node Build() => new Node(AssetName, Ui.Particles(new Emitter
    {
        Pictures = ["merge_box_piece"],
        Burst = 9,
        Speed = (260, 520),
        Gravity = 900,
        Spin = (-360, 360),
        Size = (28, 46),
        Life = (0.4f, 0.5f),
        PlaysAtOnce = false,
    }, out splinters));

    protected override void Play() => splinters.Play();
}
