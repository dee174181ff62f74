namespace Zephan.Merge;

/// <summary>The small effects of the merge board: a prop appears, is generated, is made by a merge, could merge, or a box breaks.</summary>
public static class PropEffects
{
    const float BreakSeconds = 0.5f;

    static readonly Color Warm = new(1, 0.93f, 0.6f, 1);

    /// <summary>A soft ring that widens and fades.</summary>
    public static Node Appear()
    {
        var ring = Ui.Icon("merge_fx_ring", 120);
        ring.Scale = new Vector2(0.6f);
        new Sequence().Append(ring.ScaleTo(1.4f, 0.5f).Eased(Ease.OutCubic)).Join(ring.FadeTo(0, 0.5f)).For(ring);
        return ring;
    }

    /// <summary>A puff of dust and sparkles where the prop lands.</summary>
    public static Node Generate() => new Node("Generate", Ui.Particles(new Emitter
    {
        Pictures = ["merge_fx_puff", "fx_sparkle"],
        Colors = [Color.White, Warm],
        Burst = 10,
        Speed = (120, 260),
        Drag = 4,
        Size = (26, 48),
        Life = (0.4f, 0.7f),
    }));

    /// <summary>A flash and a ring of stars.</summary>
    public static Node Merge()
    {
        var flash = Ui.Icon("merge_fx_flash", 200).Glowing();
        new Sequence().Append(flash.ScaleTo(1.3f, 0.35f).Eased(Ease.OutCubic)).Join(flash.FadeTo(0, 0.45f)).For(flash);
        return new Node("Merge", flash, Ui.Particles(new Emitter
        {
            Pictures = ["fx_star", "fx_sparkle"],
            Colors = [Palette.Gold, Color.White],
            Burst = 12,
            Speed = (220, 420),
            Drag = 3,
            Size = (22, 40),
            Spin = (-200, 200),
        }));
    }

    /// <summary>A glow that breathes under the prop while an equal one hovers over it.</summary>
    public static Node CanMerge()
    {
        var glow = Ui.Icon("merge_fx_glow", 170).Glowing();
        new Sequence().Append(glow.ScaleTo(1.12f, 0.35f)).Append(glow.ScaleTo(0.95f, 0.35f)).Looped().For(glow);
        return glow;
    }

    /// <summary>The splinters of a packing box, for half a second.</summary>
    public static void BoxBreak(Node layer, Vector2 position)
    {
        var burst = new Node("BoxBreak", Ui.Particles(new Emitter
        {
            Pictures = ["merge_box_piece"],
            Burst = 9,
            Speed = (260, 520),
            Gravity = 900,
            Spin = (-360, 360),
            Size = (28, 46),
            Life = (0.4f, 0.5f),
        }));
        layer.Add(burst);
        burst.Position = position;
        Tween.After(BreakSeconds, () => burst.Destroy()).For(burst);
    }
}
