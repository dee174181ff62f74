namespace Zephan.Engine;

/// <summary>Repeats a picture at even distances along a line of world points. Its lengths are world units.</summary>
public sealed class DottedLine : Graphic
{
    public List<Vector2> Points { get; } = [];
    public Picture? Dot { get; set; }
    public float Spacing { get; set; } = 0.05f;

    /// <summary>The width of the first dot and of the last.</summary>
    public (float Start, float End) DotSize { get; set; } = (0.025f, 0.025f);

    /// <summary>How far the dots have crawled along the line.</summary>
    public float Offset { get; set; }

    public override Rect Bounds => Rect.Everything;

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Dot);
        look.Add(Spacing);
        look.Add(DotSize);
        look.Add(Offset);
        foreach (var point in Points)
            look.Add(point);
    }

    protected override void Draw(Brush brush)
    {
        if (Dot is null || Spacing <= 0)
            return;

        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
            length += Vector2.Distance(Points[i - 1], Points[i]);

        brush.Place(Matrix3x2.Identity, inWorld: true);
        var (next, passed) = (Maths.Wrap(Offset, Spacing), 0f);
        for (var i = 1; i < Points.Count; i++)
        {
            var stretch = Vector2.Distance(Points[i - 1], Points[i]);
            for (; next < passed + stretch; next += Spacing)
            {
                var centre = Vector2.Lerp(Points[i - 1], Points[i], (next - passed) / stretch);
                var size = new Vector2(float.Lerp(DotSize.Start, DotSize.End, next / length));
                var fade = Maths.Clamp01(MathF.Min(next, length - next) / Spacing);
                brush.Draw(Dot, Rect.Around(centre, size), Tint.WithAlpha(Alpha * fade));
            }

            passed += stretch;
        }
    }
}
