using System.Runtime.InteropServices;
using SkiaSharp;
using Zephan.Core;
using Zephan.Services;

namespace Zephan.Desktop;

/// <summary>The whole life of the program: open, step and draw until told to end, commit.</summary>
static class MainLoop
{
    // The steps that the splash may take to come, at most.
    const int MostBlankSteps = 60;

    static volatile bool isSignalled;

    public static void Run(Options options)
    {
        NativeHeap.ShareHeaps();
        GameHost.Prepare(withResidents: !options.Editor);
        Task.Run(Picture.WarmUp);

        // The display comes before the profile, so that a game which cannot be shown touches nothing. The game then
        // starts and readies its first screen on another thread while this one makes the window, which the game does
        // not touch until it is ready.
        using var window = new GameWindow(options.Size, opensLater: true);
        GameHost.Open(options.Profile, options.Cloud, withResidents: !options.Editor);
        Picture.KeepDrawingsIn(Path.Combine(CacheFolder(), "Zephan", "Pictures"));
        Conditions.Everywhere.Offline = options.Offline;

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndAfterFrame);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndAfterFrame);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndAfterFrame);
        using var speaker = new Speaker();
        var pixels = new TaskCompletionSource<SKSizeI>(TaskCreationOptions.RunContinuationsAsynchronously);
        var readying = Task.Run(() => Ready(options, window, pixels.Task));
        try
        {
            window.Open();
        }
        catch (CannotRunException)
        {
            pixels.SetCanceled();
            Abandon(readying);
            throw;
        }

        pixels.SetResult(window.Pixels);
        window.Show(readying.GetAwaiter().GetResult());

        var pacer = new Pacer();
        while (!IsOver(window))
        {
            window.TakeEvents();
            GameHost.SetPaused(window.IsMinimised);
            speaker.IsPaused = window.IsMinimised;
            if (window.IsMinimised)
            {
                GameWindow.WaitForEvent();
                pacer.Forget();
                continue;
            }

            for (var steps = pacer.WaitForSteps(); steps > 0 && !Stage.IsQuitting; steps--)
                GameHost.Step();
            window.Draw();
        }

        if (!GameHost.Stop())
            throw new CannotRunException($"The last changes could not be saved in {options.Profile}.");
    }

    /// <summary>Where the user's programs keep what they can make again, apart from what they must keep.</summary>
    static string CacheFolder() => Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
        ? cache
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");

    /// <summary>
    /// Starts the game on its opened profile and boots it and, once it knows the window's pixels, steps it until the
    /// splash has come. Says the window's icon.
    /// </summary>
    static SKImage? Ready(Options options, GameWindow window, Task<SKSizeI> pixels)
    {
        GameHost.Start(new StageSetup
        {
            Clock = options.Now is { } now ? new ShiftedClock(now) : TimeProvider.System,
            Seed = options.Seed,
            WindowSize = window.OpeningSize,
            Desktop = window,
        });
        if (options.Editor)
            Board.ToolBar.Open();
        else
            GameHost.Boot();
        var size = pixels.GetAwaiter().GetResult();
        Painter.Foresee(size.Width, size.Height);

        // The first picture is the splash, not the bars of an empty screen in the frames before it has come.
        for (var step = 0; step < MostBlankSteps && Painter.IsBlank; step++)
            GameHost.Step();
        return GameWindow.DrawIcon();
    }

    /// <summary>Waits for a game whose window could not be made, and closes it.</summary>
    static void Abandon(Task readying)
    {
        try
        {
            readying.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // What the window could not do is what the player is told.
        }

        GameHost.Stop();
    }

    static bool IsOver(GameWindow window) => isSignalled || window.IsClosed || Stage.IsQuitting;

    static void EndAfterFrame(PosixSignalContext signal) => signal.Cancel = isSignalled = true;
}
