using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zephan.Engine;

/// <summary>Colours along a rectangle, each at its share of the way: from the bottom up, or from the left.</summary>
public sealed record Gradient(IReadOnlyList<(float Time, Color Color)> Keys, bool IsVertical = true)
{
    /// <summary>Kept beside each gradient, not in it, so that two equal gradients stay equal whatever they have drawn.</summary>
    static readonly ConditionalWeakTable<Gradient, Shading> Shadings = [];

    public static implicit operator Gradient((Color Top, Color Bottom) ends) => new([(0, ends.Bottom), (1, ends.Top)]);

    internal void Multiply(SKCanvas canvas, SKRect rect) =>
        canvas.DrawRect(rect, Shadings.GetValue(this, static gradient => new Shading(gradient)).PaintFor(rect));

    /// <summary>
    /// The paint of a gradient, made again only when its rectangle changes: a gradient is drawn every frame, and a new
    /// shader each time would be garbage each time.
    /// </summary>
    sealed class Shading(Gradient gradient)
    {
        readonly SKColor[] colors = [.. gradient.Keys.Select(key => key.Color.ToSkia())];
        readonly float[] times = [.. gradient.Keys.Select(key => key.Time)];
        readonly SKPaint paint = new() { BlendMode = SKBlendMode.Modulate };
        SKRect rect = SKRect.Empty;

        public SKPaint PaintFor(SKRect wanted)
        {
            if (paint.Shader is not null && wanted == rect)
                return paint;

            rect = wanted;
            var end = gradient.IsVertical ? new SKPoint(rect.Left, rect.Top) : new SKPoint(rect.Right, rect.Bottom);
            var old = paint.Shader;
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Bottom), end, colors, times, SKShaderTileMode.Clamp);
            old?.Dispose();
            return paint;
        }
    }
}
