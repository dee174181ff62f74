using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Zephan.Tools;

/// <summary>The figures of the game's own program: how soon it shows its first frame, and what it costs minimised.</summary>
static partial class Launch
{
    const int MinimisedSeconds = 10, SettlingSeconds = 5;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run(Action<string, double, string> report)
    {
        var profile = Directory.CreateTempSubdirectory("zephan-bench-").FullName;
        var program = Path.Combine(AppContext.BaseDirectory, "Zephan.Desktop.dll");
        using var game = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { program, "--profile", Path.Combine(profile, "Player"), "--size", "540x960", "--seed", "1" },
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var log = Path.Combine(profile, "Player", "game.log");
            var shown = WaitFor(() => File.Exists(log) ? FirstFrame().Match(ReadShared(log)) : null);
            report("first_frame", shown is { Success: true } ? double.Parse(shown.Groups[1].Value) : double.NaN, "ms");

            // A while on the map first, for the start-up to settle.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            report("minimised_cpu", Minimise(game) ? CpuShare(game, MinimisedSeconds) : double.NaN, "%");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            Directory.Delete(profile, recursive: true);
        }
    }

    static bool Minimise(Process game)
    {
        // With no window manager to do it, the window is marked hidden in the way that a manager would.
        var window = Run("xdotool", "search", "--sync", "--pid", $"{game.Id}", "--name", "^Zephan$").Trim().Split('\n')[0];
        Run("xprop", "-id", window, "-f", "_NET_WM_STATE", "32a", "-set", "_NET_WM_STATE", "_NET_WM_STATE_HIDDEN");
        // What the game does on being minimised, such as saving, is over in a few seconds; the figure is what it costs after.
        Thread.Sleep(TimeSpan.FromSeconds(SettlingSeconds));
        return window != "";
    }

    /// <summary>The share of one core that the process used over that many seconds.</summary>
    static double CpuShare(Process game, int seconds)
    {
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        game.Refresh();
        return (game.TotalProcessorTime - before).TotalSeconds / seconds * 100;
    }

    static T? WaitFor<T>(Func<T?> found)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (found() is { } value && value is not Match { Success: false })
                return value;
            Thread.Sleep(20);
        }

        return found();
    }

    static string ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    static string Run(string name, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    [GeneratedRegex(@"first frame was shown (\d+) ms")]
    private static partial Regex FirstFrame();
}
