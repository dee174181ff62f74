namespace Zephan.Events;

partial class TurntableWheel
{
    /// <summary>The rim's sixteen bulbs in eight groups of two: the first four groups hold every other bulb, the rest the others.</summary>
    const int LightCount = 8;

    const float Size = 760, SlotRadius = 205, SlotSize = 150, DiscScale = 1.1f;

    string Look(string picture) => isLuxury ? picture + "_luxury" : picture;

    protected override Node Build()
    {
        var disc = new Node("Body", Ui.Picture(Look("turntable_disc")).Sized(640, 650).At(0, -5).Scaled(DiscScale));
        disc.Add(Ui.Picture("turntable_glow").Sized(240, 310).Pivoted(new Vector2(0.5f, 0.016f)).Scaled(DiscScale).As(out targetGlow).Hidden());
        for (var segment = 0; segment < Segments; segment++)
        {
            var angle = -SegmentAngle * segment * MathF.PI / 180;
            var slot = Kit.Item(out rewardAreas[segment], SlotSize).Named($"Segment{segment + 1}")
                .At(-SlotRadius * MathF.Sin(angle), SlotRadius * MathF.Cos(angle)).Turned(-SegmentAngle * segment);
            disc.Add(slot);
        }

        var rim = new Node("Rim", Ui.Picture(Look("turntable_rim")).Sized(780, 800).At(0, -10));
        for (var light = 0; light < LightCount; light++)
        {
            // A group lights two bulbs of a quarter of the rim; the second four groups sit one bulb further round.
            var turn = 90 * (light % 4) + (light < 4 ? 0 : 22.5f);
            rim.Add(Ui.Rig("TurntableLights", out lights[light]).Turned(-turn));
        }

        return new Node(nameof(TurntableWheel),
            rim.As(out sideBar),
            disc.As(out body),
            Ui.Rig("TurntableFlash", out glowAnim).At(0, SlotRadius),
            Kit.Sparkles(Size, Size).As(out sparks).Hidden(),
            Ui.Picture(Look("turntable_hub")).Sized(180, 190).At(0, -5),
            Ui.Picture("turntable_pointer").Sized(140, 190).Pivoted(new Vector2(0.5f, 0.63f)).At(0, 400).As(out pointer))
            .Sized(Size, Size);
    }
}
