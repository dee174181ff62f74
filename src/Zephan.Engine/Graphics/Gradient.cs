using SkiaSharp;

namespace Zephan.Engine;

/// <summary>Colours along a rectangle, each at its share of the way: from the bottom up, or from the left.</summary>
public sealed record Gradient(IReadOnlyList<(float Time, Color Color)> Keys, bool IsVertical = true)
{
    public static implicit operator Gradient((Color Top, Color Bottom) ends) => new([(0, ends.Bottom), (1, ends.Top)]);

    internal void Multiply(SKCanvas canvas, SKRect rect)
    {
        var end = IsVertical ? new SKPoint(rect.Left, rect.Top) : new SKPoint(rect.Right, rect.Bottom);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(rect.Left, rect.Bottom), end,
            [.. Keys.Select(key => key.Color.ToSkia())], [.. Keys.Select(key => key.Time)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Modulate };
        canvas.DrawRect(rect, paint);
    }
}
