using System.Diagnostics;
using SkiaSharp;

namespace Zephan.Engine.Tests;

/// <summary>Waits on the painter's own thread, which draws pictures in advance.</summary>
static class DrawnAhead
{
    /// <summary>A small white block drawn once on a surface of 108 x 192, as a first frame for pictures to come into.</summary>
    public static SKSurface FirstFrame(Node canvas)
    {
        canvas.Add(Ui.Block(Color.White).Sized(100, 100));
        var surface = SKSurface.Create(new SKImageInfo(108, 192));
        Settle(surface);
        Painter.Draw(surface.Canvas, 108, 192);
        return surface;
    }

    /// <summary>
    /// Draws frames until what earlier tests asked to be drawn in advance has come, then lets go of every drawing: one
    /// that came late, on a busy machine, would otherwise be counted as the test's own, or stand in for it.
    /// </summary>
    public static void Settle(SKSurface surface)
    {
        DrawComing(surface);
        Painter.Release();
    }

    /// <summary>Draws frames until every drawing asked for in advance has come, however soon or late that is.</summary>
    public static void DrawComing(SKSurface surface)
    {
        var waited = Stopwatch.StartNew();
        while (Painter.DrawingsToCome > 0 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            Painter.Draw(surface.Canvas, 108, 192);
        }
    }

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
