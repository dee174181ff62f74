namespace Zephan.Level;

/// <summary>The line y = k·x + b. A vertical line has no such form.</summary>
public readonly record struct GeometryLine
{
    public readonly float k, b;

    public GeometryLine(Vector2 point0, Vector2 point1)
    {
        k = (point0.Y - point1.Y) / (point0.X - point1.X);
        b = point0.Y - point0.X * k;
    }
}
