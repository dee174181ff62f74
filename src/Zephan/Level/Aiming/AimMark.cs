namespace Zephan.Level;

/// <summary>A ring on a square of the board. All marks breathe and turn in step, so a group of them reads as one.</summary>
/// <param name="spin">Degrees a second.</param>
sealed class AimMark(string picture, float spin = 0) : Component
{
    const float BreathsPerSecond = 1.6f, Swell = 0.05f;

    Sprite ring = null!;

    public Color Tint { set => ring.Tint = value; }

    protected override Node Build() => Ui.Group(Ui.Picture(picture, out ring)).Sorted(SortLayer.Effect, 40).Hidden();

    protected override void OnLateFrame()
    {
        ring.Node.Scale = new Vector2(1 + Swell * MathF.Sin(Time.Elapsed * BreathsPerSecond * MathF.Tau));
        ring.Node.Rotation = Time.Elapsed * spin;
    }
}
