using SkiaSharp;

namespace Zephan.Desktop;

/// <summary>A way of getting pictures into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>A canvas of the window's size in pixels, or none while there is nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    /// <summary>Whether the canvas of the next frame still holds the picture of this one.</summary>
    bool KeepsPicture { get; }

    /// <param name="changed">
    /// Rectangles that hold all the pixels that the frame may have changed since the last, which alone need reach the window.
    /// </param>
    void Present(ReadOnlySpan<SKRectI> changed);
}
