using System.Diagnostics;
using Zephan.Desktop;

namespace Zephan.Tools;

/// <summary>
/// Games of the windowless host that draw each step into one real window, as fast as it can, and note what each frame
/// cost in whatever list is collecting.
/// </summary>
sealed class WindowedGames : IDisposable
{
    readonly GameWindow window;

    // The game's sounds are made and mixed as the game's own program does, for an audio device that asks for them.
    readonly Speaker speaker;
    long frames;

    public WindowedGames(Vector2 size)
    {
        Size = size;
        window = new GameWindow(size) { IsPaced = false };
        window.Show();
        speaker = new Speaker();
    }

    public Vector2 Size { get; }

    /// <summary>Whether a frame is drawn after its step.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>Draws only one frame in so many, where what is drawn matters but not what it costs.</summary>
    public int DrawsEvery { get; set; } = 1;

    /// <summary>Where the cost of each frame goes, if anywhere.</summary>
    public List<FrameCost>? Collecting { get; set; }

    /// <summary>What the screen shows, noted beside each frame's cost, if asked: asked after the frame, and not counted in it.</summary>
    public Func<string>? Showing { get; set; }

    public TestGame Start(GameSetup setup) => TestGame.Start(setup with { WindowSize = Size, Frame = Frame });

    /// <summary>Collects the cost of the frames that <paramref name="play"/> runs.</summary>
    public List<FrameCost> Measure(Action play)
    {
        var (before, costs) = (Collecting, new List<FrameCost>());
        Collecting = costs;
        try
        {
            play();
        }
        finally
        {
            Collecting = before;
            before?.AddRange(costs);
        }

        return costs;
    }

    /// <summary>Draws with a painter of its own and times it, drawing and showing alike.</summary>
    public double Time(Action<SkiaSharp.SKCanvas, int, int> paint)
    {
        var start = Stopwatch.GetTimestamp();
        window.Draw(paint);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        speaker.Dispose();
        window.Dispose();
    }

    void Frame(Action step)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        step();
        var stepped = Stopwatch.GetTimestamp();
        if (Draws && ++frames % DrawsEvery == 0)
            window.Draw();
        var drawn = Stopwatch.GetTimestamp();
        var garbage = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Collecting?.Add(new FrameCost(
            Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds, Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds, garbage,
            Showing?.Invoke() ?? ""));
    }
}
