using SkiaSharp;

namespace Zephan.Engine;

/// <summary>
/// What lies beneath a dark veil over the whole screen, the veil itself included, kept as a picture of its own while
/// something large moves above it, such as a glow that turns over a popup's dim. A frame then copies it once and draws
/// what lies above, where it would otherwise draw every layer beneath as well; what changes beneath the veil is drawn
/// again in it, only where it changes. Once the veil has gone, what it was drawn on is kept for the next one of the same
/// size: a driver that draws in memory took milliseconds more over the first drawing on a picture new to it.
/// </summary>
sealed class PictureBeneath
{
    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    SKSurface? picture, spare;
    SKSizeI size;

    /// <summary>How many pictures have been made anew, rather than drawn on what an earlier one was drawn on.</summary>
    public int Made { get; private set; }

    /// <summary>The picture's canvas, for a canvas like that one of that many pixels, made where there is none yet.</summary>
    public SKCanvas? CanvasFor(SKCanvas like, SKSizeI pixels)
    {
        if (picture is null && spare is not null && pixels == size && spare.Context?.Handle == like.Context?.Handle)
            (picture, spare) = (spare, null);
        if (picture is not null && pixels == size)
            return picture.Canvas;

        Release();
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        picture = like.Context is GRContext gpu ? SKSurface.Create(gpu, false, info with { ColorType = SKColorType.Rgba8888 }) : SKSurface.Create(info);
        size = pixels;
        Made++;
        return picture?.Canvas;
    }

    /// <summary>
    /// Makes what a picture for a canvas like that one on the GPU, of that many pixels, is to be drawn on, where nothing
    /// is kept for it yet: in a frame that draws nothing, rather than in the one that first keeps a picture, which drew
    /// all that lay beneath the veil and took milliseconds more on a surface new to the driver.
    /// </summary>
    public void MakeAhead(SKCanvas like, SKSizeI pixels)
    {
        if (picture is not null || spare is not null || like.Context is not GRContext gpu)
            return;

        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if ((spare = SKSurface.Create(gpu, false, info)) is null)
            return;

        spare.Canvas.Clear(SKColors.Transparent);
        size = pixels;
        Made++;
    }

    /// <summary>Copies the picture onto the canvas, within its clip.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        picture!.Draw(canvas, 0, 0, Copy);
    }

    /// <summary>Lets go of the picture, as once the veil has gone, keeping what it was drawn on for the next.</summary>
    public void Drop()
    {
        if (picture is null)
            return;

        spare?.Dispose();
        (spare, picture) = (picture, null);
    }

    /// <summary>Lets go of the picture and of what it was drawn on, as before its GPU goes away.</summary>
    public void Release()
    {
        picture?.Dispose();
        spare?.Dispose();
        (picture, spare) = (null, null);
    }
}
