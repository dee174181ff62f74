using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>
/// The figures of the game's own program: how soon it shows its first frame, started directly and through run.sh, what
/// it costs while nobody touches it, and minimised.
/// </summary>
static partial class Launch
{
    const int MinimisedSeconds = 10, SettlingSeconds = 5, StartsEach = 3;

    /// <summary>A screen is left untouched this long, and measured over the last part of it.</summary>
    const int UntouchedSeconds = 30, IdleSeconds = 20;

    /// <summary>The level of the player whose map, level and pause popup are measured still.</summary>
    const int PlayerLevel = 12;

    static readonly (float X, float Y) LevelButton = (780, 355), Play = (541, 545);
    public static readonly Vector2 WindowSize = new(540, 960);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run(Figures figures)
    {
        if (!figures.Wants("start", "idle"))
            return;

        var profiles = Directory.CreateTempSubdirectory("zephan-bench-").FullName;
        try
        {
            // Each start is timed alone, with no other game running beside it.
            var player = MakePlayer(Path.Combine(profiles, "Made"));
            if (figures.Wants("start"))
                Starts(figures, player, profiles);
            if (!figures.Wants("idle"))
                return;

            FirstFrame(Program(), Copy(player, Path.Combine(profiles, "Still")), out var game);
            using (game)
            {
                var (worst, shares) = Idle(game);
                figures.Report("idle_ratio", worst / 100, "", $"of a core, left untouched {UntouchedSeconds} s: {shares}", 0.25);
                figures.Report("minimised_cpu", Minimise(game) ? CpuShare(game, MinimisedSeconds) : double.NaN, "%", "of a core", 1);
                Stop(game);
            }
        }
        finally
        {
            Directory.Delete(profiles, recursive: true);
        }
    }

    /// <summary>How soon the first picture comes: started directly, beside a bare window, and through run.sh.</summary>
    static void Starts(Figures figures, string player, string profiles)
    {
        var direct = new List<double> { Start(Program(), player, Path.Combine(profiles, "Direct")) };
        var own = ShownSinceStart(Path.Combine(profiles, "Direct", "game.log"));
        var bare = BareWindow();
        figures.Report("first_ratio", own / bare, "",
            $"the splash {Figures.Ms(own)} after the process began, a bare window's picture {Figures.Ms(bare)}", 1.5);

        // On a built checkout: run.sh knows its own builds only, so it is asked once first to build or to see it built.
        // One start varies by a fifth either way on a shared machine, so each way is started a few times, turn about.
        var script = Path.Combine(Content.Root, "..", "run.sh");
        Run(script, "--help");
        var viaScript = new List<double>();
        for (var turn = 0; turn < StartsEach; turn++)
        {
            if (turn > 0)
                direct.Add(Start(Program(), player, Path.Combine(profiles, $"Direct{turn}")));
            viaScript.Add(Start(new ProcessStartInfo(script), player, Path.Combine(profiles, $"Run{turn}")));
        }

        var (run, started) = (viaScript.Median(), direct.Median());
        figures.Report("run_ratio", run / started, "",
            $"run.sh to the first picture {Figures.Ms(run)}, the game started directly {Figures.Ms(started)}, the medians of {StartsEach} starts each", 1.2);
    }

    /// <summary>Starts the game on a copy of the player and stops it once it has shown its first picture, in milliseconds since the start.</summary>
    static double Start(ProcessStartInfo start, string player, string profile)
    {
        var shown = FirstFrame(start, Copy(player, profile), out var game);
        using (game)
            Stop(game);
        return shown;
    }

    /// <summary>A player well into the game, with its first guides behind him, so that it boots to a quiet map.</summary>
    static string MakePlayer(string profile)
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = PlayerLevel,
            Profile = profile,
            Saved = { [Constant.PlayerData.HasShownTurnBackGuide] = true },
            Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 },
        });
        game.WaitForMap().Wait(3);
        return profile;
    }

    /// <summary>The share of a core on the map, in a level and over its pause popup, each left untouched; the worst, and all.</summary>
    static (double Worst, string Shares) Idle(Process game)
    {
        var window = WindowOf(game);
        if (window == "")
            return (double.NaN, "");

        var shares = new List<(string Name, double Share)>();
        foreach (var (name, touch) in new (string, Action)[]
        {
            ("map", () => { }),
            ("level", () =>
            {
                Click(window, LevelButton);
                Thread.Sleep(TimeSpan.FromSeconds(3));
                Click(window, Play);
            }),
            ("pause", () => Run("xdotool", "key", "--window", window, "Escape")),
        })
        {
            touch();
            Thread.Sleep(TimeSpan.FromSeconds(UntouchedSeconds - IdleSeconds));
            shares.Add((name, CpuShare(game, IdleSeconds)));
        }

        return (shares.Max(one => one.Share), string.Join(", ", shares.Select(one => string.Create(CultureInfo.InvariantCulture, $"{one.Name} {one.Share:0.#} %"))));
    }

    /// <summary>How long after its start the bare window showed its picture, by its own count.</summary>
    static double BareWindow()
    {
        using var bare = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Zephan.Tools.dll"), "bare-window" },
            RedirectStandardOutput = true,
        })!;
        var said = bare.StandardOutput.ReadToEnd();
        bare.WaitForExit();
        return ShownMilliseconds().Match(said) is { Success: true } match ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    /// <summary>How long after its start the game showed its first frame, by its own count in its log.</summary>
    static double ShownSinceStart(string log) =>
        FirstShown().Match(ReadShared(log)) is { Success: true } match ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;

    static ProcessStartInfo Program() => new("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Zephan.Desktop.dll") } };

    /// <summary>Starts the game on a profile and waits for its first frame, in milliseconds since the start.</summary>
    static double FirstFrame(ProcessStartInfo start, string profile, out Process game)
    {
        foreach (var argument in (string[])["--profile", profile, "--size", $"{WindowSize.X}x{WindowSize.Y}", "--seed", "1"])
            start.ArgumentList.Add(argument);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var watch = Stopwatch.StartNew();
        game = Process.Start(start)!;
        var log = Path.Combine(profile, "game.log");
        var shown = WaitFor(() => File.Exists(log) && Shown().IsMatch(ReadShared(log)) ? (double?)watch.Elapsed.TotalMilliseconds : null);
        return shown ?? double.NaN;
    }

    static string Copy(string profile, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(profile).Where(file => Path.GetExtension(file) is not (".log" or ".lock")))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }

    static void Stop(Process game)
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
    }

    static string WindowOf(Process game) =>
        Run("xdotool", "search", "--sync", "--pid", $"{game.Id}", "--name", "^Zephan$").Trim().Split('\n')[0];

    /// <summary>A click at a place in canvas units, from the lower left corner.</summary>
    static void Click(string window, (float X, float Y) place) => Run("xdotool", "mousemove", "--window", window,
        $"{(int)(place.X * WindowSize.X / Screen.DesignSize.X)}", $"{(int)((Screen.DesignSize.Y - place.Y) * WindowSize.Y / Screen.DesignSize.Y)}",
        "click", "1");

    static bool Minimise(Process game)
    {
        // With no window manager to do it, the window is marked hidden in the way that a manager would.
        var window = WindowOf(game);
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

    static T? WaitFor<T>(Func<T?> found) where T : struct
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (found() is { } value)
                return value;
            Thread.Sleep(10);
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

    [GeneratedRegex(@"first frame was shown \d+ ms")]
    private static partial Regex Shown();

    [GeneratedRegex(@"first frame was shown (\d+) ms")]
    private static partial Regex FirstShown();

    [GeneratedRegex(@"shown (\d+) ms")]
    private static partial Regex ShownMilliseconds();
}
