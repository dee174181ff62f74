using System.Diagnostics;
using SkiaSharp;

namespace Zephan.Engine.Tests;

/// <summary>Waits on the painter's own thread, which draws pictures in advance.</summary>
static class DrawnAhead
{
    /// <summary>Draws frames until the painter holds that many drawings, and checks that it holds no more.</summary>
    public static void DrawUntil(SKSurface surface, int count)
    {
        var waited = Stopwatch.StartNew();
        while (Painter.CachedImages < count && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            Painter.Draw(surface.Canvas, 108, 192);
        }

        Assert.Equal(count, Painter.CachedImages);
    }
}
