using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// What lies beneath a dark veil over the whole screen, the veil itself included, kept as a picture of its own while
/// something large moves above it, such as a glow that turns over a popup's dim. A frame then copies it once and draws
/// what lies above, where it would otherwise draw every layer beneath as well; what changes beneath the veil is drawn
/// again in it, only where it changes.
/// </summary>
sealed class PictureBeneath
{
    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    SKSurface? picture;
    SKSizeI size;

    /// <summary>The picture's canvas, for a canvas like that one of that many pixels, made where there is none yet.</summary>
    public SKCanvas? CanvasFor(SKCanvas like, SKSizeI pixels)
    {
        if (picture is not null && pixels == size)
            return picture.Canvas;

        Drop();
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        picture = like.Context is GRContext gpu ? SKSurface.Create(gpu, false, info with { ColorType = SKColorType.Rgba8888 }) : SKSurface.Create(info);
        size = pixels;
        return picture?.Canvas;
    }

    /// <summary>Copies the picture onto the canvas, within its clip, or with <paramref name="paint"/>, as through a veil.</summary>
    public void DrawOn(SKCanvas canvas, SKPaint? paint = null)
    {
        canvas.ResetMatrix();
        picture!.Draw(canvas, 0, 0, paint ?? Copy);
    }

    /// <summary>Lets go of the picture, as once the veil has gone, or before its GPU goes away.</summary>
    public void Drop()
    {
        picture?.Dispose();
        picture = null;
    }
}
