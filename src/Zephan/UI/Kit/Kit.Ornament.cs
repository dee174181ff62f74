namespace Zephan.UI;

public static partial class Kit
{
    const float FoxHeight = 430, StepInterval = 0.2f, StepHalfPop = 0.25f;

    /// <summary>
    /// The most that the fox's parts are shown at, times their own size: the tallest fox, 560 high, swelling as it
    /// cheers in a popup that comes in growing, reaches about 1.5.
    /// </summary>
    const float FoxMostZoom = 2.5f;

    static readonly Color[] PartyColors = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Palette.Violet, Palette.Pink];

    /// <summary>The fox, looping a <see cref="FoxClip"/> in a box of that height.</summary>
    public static Node Fox(string clip = FoxClip.Idle, float height = FoxHeight) => Fox(out _, clip, height);

    public static Node Fox(out Rig rig, string clip = FoxClip.Idle, float height = FoxHeight)
    {
        var fox = Ui.Rig("Fox", out rig, clip).Scaled(height / FoxHeight).Pinned(Anchor.Bottom);
        rig.UsesRealTime = true;

        // Each of its large parts, on its way to a size that it never outgrows, would otherwise have one twice as large
        // drawn ahead, megabytes each, and never shown.
        foreach (var address in rig.Data.Pictures)
            Assets.Find<Picture>(address)?.IsShownAtMost(FoxMostZoom);
        return new Node("Mascot", fox).Sized(height * 0.85f, height);
    }

    /// <summary>Lets the fox look over the top of a popup.</summary>
    public static Node WithFox(this Node popup, string clip = FoxClip.Idle)
    {
        // Only a child can follow the frame's top, and a child is drawn over its parent, so the fox is cut off at the rim.
        var window = new Node("Peek", Fox(clip).Pinned(Anchor.Bottom, 0, FoxHeight / 2)).Sized(PopupWidth, FoxHeight * 1.3f)
            .Clipping();
        var frame = popup.GetBelow<PopupFrame>()!.Node.At(0, -FoxHeight / 4);
        frame.Add(window.OutsideLayout().Pivoted(Anchor.Bottom).Pinned(Anchor.Top, 0, -6)).SendToBack();
        return popup;
    }

    /// <summary>Slowly turning rays, to lie behind a prize. They take no room in a row or a column.</summary>
    public static Node Rays(float size = 700) => Ui.Icon("fx_rays", size).OutsideLayout().Having(new Spin(-18));

    public static Node Glow(float size, Color color) => Ui.Icon("fx_glow", size).OutsideLayout().Tinted(color);

    /// <summary>A picture on rays and under sparkles.</summary>
    public static Node Showcase(Node prize) =>
        new Node("Showcase", Rays(prize.Height * 1.9f).Tinted(Palette.Gold), prize, Sparkles(prize.Width, prize.Height))
            .Sized(prize.Width, prize.Height);

    /// <summary>Twinkles without end within a box.</summary>
    public static Node Sparkles(float width, float height) => Ui.Particles(new Emitter
    {
        Pictures = ["fx_sparkle"],
        Colors = [Color.White, Palette.Cream],
        Rate = 5,
        Area = new Vector2(width, height),
        Speed = (0, 20),
        Size = (36, 70),
        Angle = (0, 0),
        Life = (0.6f, 1),
        Fade = (0.3f, 0.5f),
    }).OutsideLayout();

    /// <summary>A burst of confetti each time that the node is shown.</summary>
    public static Node Confetti() => Ui.Particles(new Emitter
    {
        Pictures = ["fx_confetti", "fx_confetti", "fx_star"],
        Colors = PartyColors,
        Burst = 90,
        Direction = (35, 145),
        Speed = (700, 2300),
        Drag = 2,
        Gravity = 1300,
        Spin = (-420, 420),
        Size = (28, 46),
        EndSize = 0.8f,
        Life = (1.8f, 2.8f),
    }).OutsideLayout();

    /// <summary>A gentle pulse that draws the eye.</summary>
    public static Node Breathing(this Node node) => node.Having(new BreathingEffect { CycleTime = 4, BounceMaxScale = 1.05f });

    /// <summary>Squeezes a toggle, changes its look at the narrowest, and lets it spring back.</summary>
    public static Tween Squeeze(Node node, Action change) => new Sequence()
        .Append(node.ScaleTo(0.8f, 0.1f))
        .Call(change)
        .Append(node.ScaleTo(1.05f, 0.05f))
        .Append(node.ScaleTo(1, 0.04f))
        .For(node);

    /// <summary>Pops the steps of a page of rules in, one after another; it ends when the last stands at its size.</summary>
    public static Sequence PopInTurn(IEnumerable<Node> steps)
    {
        var entrance = new Sequence();
        foreach (var (i, step) in steps.Index())
            entrance
                .Insert(i * StepInterval, step.Scaled(0).ScaleTo(1.1f, StepHalfPop))
                .Insert(i * StepInterval + StepHalfPop, step.ScaleTo(1, StepHalfPop));
        return entrance;
    }
}
