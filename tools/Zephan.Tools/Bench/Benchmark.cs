using Zephan.Core;
using Zephan.Level;

namespace Zephan.Tools;

/// <summary>The figures measured in a window of this process, each a line "name value unit" as it is known.</summary>
static class Benchmark
{
    const int Warm = 60, Measured = 300;

    /// <summary>A level of the map with a full board, played from its button to the return to the map.</summary>
    const int PlayedLevel = 10, ShotsPlayed = 6;

    /// <summary>
    /// The levels played over and over while the memory is watched: past those that bring a prop, whose guide a win
    /// that skips the play would leave half shown.
    /// </summary>
    const int FirstRepeatedLevel = 24, RepeatedLevels = 20, Rounds = 10;

    /// <summary>Every picture that the levels show is still drawn, and so kept, when only one frame in so many is.</summary>
    const int GrowthDrawsEvery = 6;

    /// <summary>The level number under which the made-up levels of a given height are played.</summary>
    const int MadeLevel = 29;

    const float AimLength = 480;

    public static void Run(Action<string, double, string> report)
    {
        using var games = new WindowedGames();
        var floor = MeasurePlay(games, report);
        MergeBenchmark.Run(games, floor, report);
        MeasureHeights(games, report);
        MeasureGrowth(games, report);
        report("memory", PeakMegabytes(), "MB");
    }

    /// <summary>A player with a name, which the person race would otherwise ask for after a win.</summary>
    static GameSetup Setup(int level) => new()
    {
        Level = level,
        Saved = { [Constant.PlayerData.HasShownTurnBackGuide] = true, [Constant.PlayerData.UserName] = "Ada" },
        Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 },
    };

    static double MeasurePlay(WindowedGames games, Action<string, double, string> report)
    {
        using var game = games.Start(Setup(PlayedLevel));
        game.WaitForMap();

        double floor;
        using (var drawing = new Floor(WindowedGames.Size))
        {
            for (var frame = 0; frame < Warm; frame++)
                games.Time(drawing.Draw);
            floor = Enumerable.Range(0, Measured).Select(_ => games.Time(drawing.Draw)).Median();
        }

        var idle = games.Measure(() => game.Step(Warm + Measured))[Warm..];
        List<FrameCost> aiming = [], stepping = [];
        var journey = games.Measure(() =>
        {
            game.Tap("MapBottomPanel/LevelButton").Tap("LevelStartMenu/Play");
            game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), seconds: 60).WaitForTurn();
            aiming = games.Measure(() => Sweep(game))[Warm..];
            games.Draws = false;
            stepping = games.Measure(() => Sweep(game))[Warm..];
            games.Draws = true;
            game.Release().WaitForTurn();
            for (var shot = 0; shot < ShotsPlayed && game.LevelState == nameof(GamePlayingState); shot++)
                game.ShootBestMatch();
            if (game.LevelState == nameof(GamePlayingState))
                game.SkipToWin();
            ReturnToMap(game);
        });

        report("frame_floor", floor, "ms");
        report("frame_ratio", aiming.Select(cost => cost.TotalMs).Median() / floor, "");
        report("frame_p99", journey.Select(cost => cost.TotalMs).Percentile(0.99), "ms");
        report("frame_worst", journey.Max(cost => cost.TotalMs), "ms");
        report("step", stepping.Select(cost => cost.StepMs).Median(), "ms");
        report("garbage", Math.Max(idle.Average(cost => cost.Allocated), aiming.Average(cost => cost.Allocated)), "B");
        return floor;
    }

    static void MeasureHeights(WindowedGames games, Action<string, double, string> report)
    {
        double[] medians = [.. new[] { 12, 200 }.Select(rows =>
        {
            using var game = games.Start(Setup(MadeLevel));
            Assets.Provide($"{MadeLevel}", MadeLevelText(rows));
            game.EnterLevel();
            return games.Measure(() => Sweep(game))[Warm..].Select(cost => cost.TotalMs).Median();
        })];
        report("tall_ratio", medians[1] / medians[0], "");
    }

    static void MeasureGrowth(WindowedGames games, Action<string, double, string> report)
    {
        using var game = games.Start(Setup(FirstRepeatedLevel));
        game.WaitForMap();
        games.DrawsEvery = GrowthDrawsEvery;
        (double Heap, double Nodes, double Pictures)? once = null, after = null;
        for (var round = 1; round <= Rounds; round++)
        {
            GameManager.PlayerData.NowLevel = FirstRepeatedLevel;
            for (var level = 0; level < RepeatedLevels; level++)
            {
                game.EnterLevel().Shoot(0);
                if (game.LevelState == nameof(GamePlayingState))
                    game.SkipToWin();
                ReturnToMap(game);
            }

            after = Live(game);
            once ??= after;
        }

        games.DrawsEvery = 1;
        var (first, last) = (once!.Value, after!.Value);
        report("memory_growth", new[] { last.Heap / first.Heap, last.Nodes / first.Nodes, last.Pictures / first.Pictures }.Max(), "");

        static (double, double, double) Live(TestGame game)
        {
            game.ForgetNotes();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return (GC.GetTotalMemory(forceFullCollection: true), Stage.Root.Descendants().Count(), Painter.CachedImages);
        }
    }

    /// <summary>Holds the pointer down above the launcher and sweeps it from side to side, as a player aims.</summary>
    static void Sweep(TestGame game)
    {
        var launcher = Camera.WorldToScreen(game.Aim(0).Launcher.GetNormalBallLauncherStartPosition());
        for (var frame = 0; frame < Warm + Measured; frame++)
            game.MoveTo(launcher + (Maths.Heading(90 - (60 * MathF.Sin(frame * 0.05f))) * AimLength));
    }

    static void ReturnToMap(TestGame game)
    {
        game.WaitUntil(() =>
        {
            // The win's own menus go on; a popup that comes on the way back, such as the rating, is closed.
            if (new[] { "Continue", "GameSettlementMenu/Claim", "Close" }.FirstOrDefault(game.CanTap) is { } next)
                game.Tap(next);
            return game.Procedure == "ProcedureMapPlaying";
        }, seconds: 120);
        game.WaitUntil(() =>
        {
            if (game.Shows("LevelStartMenu"))
                game.Escape().Wait(0.5f);
            return game.Procedure == "ProcedureMapPlaying" && !game.Shows("LevelStartMenu")
                && game.CanTap("MapBottomPanel/LevelButton");
        }, seconds: 60);
    }

    /// <summary>A board of five colours, eleven balls across, as high as asked.</summary>
    static string MadeLevelText(int rows)
    {
        var dice = new Random(rows);
        var lines = Enumerable.Range(0, rows).Select(row =>
            string.Join(' ', Enumerable.Range(0, 11).Select(col => row % 2 == 1 && col == 10 ? 0 : dice.Next(1, 6))));
        return $"MODE 0\nSIZE 11/{rows}\nLIMIT 0/35\nCOLOR LIMIT 5\nSTARS 500/1000/1500\nPOWERUPS 1/1/1/1\n"
            + $"RANDOMCOLOR 1/1/1/1/1/0/0/0\n{string.Join('\n', lines)}\n";
    }

    static double PeakMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:"));
        return line is null ? double.NaN : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }
}
