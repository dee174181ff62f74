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

    /// <summary>Its dots, which lie along a line that may cross the whole screen.</summary>
    internal override bool IsInPieces => true;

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

    internal override void AddPieces(List<Rect> pieces)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld))
        {
            pieces.Add(Rect.Everything);
            return;
        }

        var dots = new Dots(this);
        while (dots.MoveNext())
            pieces.Add(dots.Place.Transformed(fromWorld));
    }

    protected override void Draw(Brush brush)
    {
        brush.Place(Matrix3x2.Identity, inWorld: true);
        var dots = new Dots(this);
        while (dots.MoveNext())
            brush.Draw(Dot!, dots.Place, Tint.WithAlpha(Alpha * dots.Fade));
    }

    /// <summary>Walks the line from dot to dot: where each lies in the world, and how far it has faded in at the ends.</summary>
    struct Dots(DottedLine line)
    {
        readonly float length = Length(line.Points);
        float next = line.Spacing > 0 ? Maths.Wrap(line.Offset, line.Spacing) : 0, passed;
        int segment = 1;

        public Rect Place { get; private set; }
        public float Fade { get; private set; }

        public bool MoveNext()
        {
            if (line.Dot is null || line.Spacing <= 0)
                return false;

            var points = line.Points;
            for (; segment < points.Count; segment++)
            {
                var stretch = Vector2.Distance(points[segment - 1], points[segment]);
                if (next < passed + stretch)
                {
                    var centre = Vector2.Lerp(points[segment - 1], points[segment], (next - passed) / stretch);
                    Place = Rect.Around(centre, new Vector2(float.Lerp(line.DotSize.Start, line.DotSize.End, next / length)));
                    Fade = Maths.Clamp01(MathF.Min(next, length - next) / line.Spacing);
                    next += line.Spacing;
                    return true;
                }

                passed += stretch;
            }

            return false;
        }

        static float Length(List<Vector2> points)
        {
            var length = 0f;
            for (var i = 1; i < points.Count; i++)
                length += Vector2.Distance(points[i - 1], points[i]);
            return length;
        }
    }
}
