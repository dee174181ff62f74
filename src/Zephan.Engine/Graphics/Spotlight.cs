using SkiaSharp;

namespace Zephan.Engine;

/// <summary>Fills its node's rectangle with its tint, but for a hole. The pointer passes through exactly that hole.</summary>
public sealed class Spotlight : Graphic
{
    /// <summary>In the node's own units. An empty one is no hole.</summary>
    public Rect Hole { get; set; }

    /// <summary>Half the hole's size or more makes it round.</summary>
    public float CornerRadius { get; set; }

    float Radius => MathF.Min(CornerRadius, MathF.Min(Hole.Width, Hole.Height) / 2);

    public bool IsInHole(Vector2 local) =>
        !Hole.IsEmpty && Vector2.Max(Vector2.Abs(local - Hole.Centre) - Hole.Size / 2 + new Vector2(Radius), default).Length() <= Radius;

    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Hole);
        look.Add(CornerRadius);
        look.Add(Node.Rect);
    }

    protected override void OnAttached() => (Node.CatchesPointer, Node.HitFilter) = (true, point => !IsInHole(point));

    protected override void Draw(Brush brush)
    {
        brush.Canvas.Save();
        if (!Hole.IsEmpty)
            Brush.ClipRounded(brush.Canvas, Brush.ToSkia(Hole), Radius, SKClipOperation.Difference);
        brush.Fill(Node.Rect, Tint);
        brush.Canvas.Restore();
    }
}
