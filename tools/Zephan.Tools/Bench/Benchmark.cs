using SkiaSharp;
using System.Diagnostics;
using System.Globalization;
using Zephan.Core;
using Zephan.Level;
using Zephan.Merge;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>The figures measured in a window of this process, each printed as it is known.</summary>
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

    /// <summary>The rounds in which each of the made-up heights is played and measured once.</summary>
    const int HeightRounds = 6;

    /// <summary>The longest that a height waits for the tune begun as it opened, in the machine's time.</summary>
    static readonly TimeSpan TuneWait = TimeSpan.FromMinutes(3);

    const float AimLength = 480;

    static readonly Vector2 Small = new(540, 960), Big = new(1080, 1920);

    public static void Run(Figures figures)
    {
        if (!figures.Wants("play", "openings", "merge", "tall", "growth", "big"))
            return;

        var garbage = new List<(string Where, double Bytes)>();
        ForgetPeak();
        using (var games = new WindowedGames(Small))
        {
            var (floor, journeyWorst, worstAt) = figures.Wants("play") ? MeasurePlay(games, figures, garbage) : (FloorOf(games), 0, "");
            var (openingWorst, form) = figures.Wants("openings") ? FirstOpenings.Run(games, garbage) : (0, "");
            if (figures.Wants("play", "openings"))
            {
                var isJourney = journeyWorst >= openingWorst;
                figures.Ratio("worst_ratio", Math.Max(journeyWorst, openingWorst), floor, 3,
                    isJourney ? "the level's" : $"the first opening of {form}'s", isJourney ? worstAt : "");
            }

            if (figures.Wants("merge"))
                MergeBenchmark.Run(games, floor, figures, garbage);
            if (garbage.Count > 0)
            {
                var (where, most) = garbage.MaxBy(one => one.Bytes);
                figures.Report("garbage", most, "B", $"a frame, at most {where}: {string.Join(", ", garbage.Select(one => $"{one.Where} {Figures.Bytes(one.Bytes)}"))}", 0);
            }

            if (figures.Wants("tall"))
                MeasureHeights(games, figures);
            if (figures.Wants("growth"))
            {
                MeasureGrowth(games, figures);
                figures.Report("memory", PeakMegabytes(), "MB", "the peak working set of this process since the window opened, at 540 x 960, sounds made and mixed", 250);
            }
        }

        if (figures.Wants("big"))
            MeasureBig(figures);
    }

    /// <summary>A player with a name, which the person race would otherwise ask for after a win.</summary>
    static GameSetup Setup(int level) => new()
    {
        Level = level,
        Saved = { [Constant.PlayerData.HasShownTurnBackGuide] = true, [Constant.PlayerData.UserName] = "Ada" },
        Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 },
    };

    /// <returns>The floor, the worst frame of the journey, and where in the journey it fell.</returns>
    static (double Floor, double Worst, string WorstAt) MeasurePlay(WindowedGames games, Figures figures, List<(string, double)> garbage)
    {
        using var game = games.Start(Setup(PlayedLevel));
        game.WaitForMap();
        var floor = FloorOf(games);
        var idle = games.Measure(() => game.Step(Garbage.Settle + Measured))[Garbage.Settle..];
        List<FrameCost> aiming = [], stepping = [];
        games.Showing = new Showing(game).Now;
        var journey = games.Measure(() =>
        {
            EnterPlayedLevel(game);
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
        games.Showing = null;

        figures.Report("frame_floor", floor, "ms", "a backdrop and 400 ball sprites drawn straight, at 540 x 960");
        figures.Ratio("frame_ratio", aiming.Select(cost => cost.TotalMs).Median(), floor, 1, "aiming at a full board");
        figures.Ratio("p99_ratio", journey.Select(cost => cost.TotalMs).Percentile(0.99), floor, 2, "the 99th percentile of a level, its win and the way back");
        figures.Report("step", stepping.Select(cost => cost.StepMs).Median(), "ms", "a game step while aiming, not drawn", 0.1);
        garbage.Add(("aiming", aiming.Average(cost => cost.Allocated)));
        garbage.Add(("on the map", idle.Average(cost => cost.Allocated)));
        DrawJourney(journey, floor);
        var worst = Enumerable.Range(0, journey.Count).MaxBy(frame => journey[frame].TotalMs);
        var (step, drawing) = (journey[worst].StepMs, journey[worst].DrawMs);
        return (floor, journey[worst].TotalMs,
            $"frame {worst} of {journey.Count}, in {journey[worst].Showing}: its step {Figures.Ms(step)}, its drawing and showing {Figures.Ms(drawing)}");
    }

    /// <summary>The frames of the level's journey one by one, beside the floor and twice the floor, for those who would rather look.</summary>
    static void DrawJourney(List<FrameCost> journey, double floor)
    {
        var file = Path.GetFullPath(Path.Combine(Content.FindRoot(), "..", "artifacts", "bench-frames.png"));
        var last = journey.Count - 1.0;
        var top = Math.Ceiling(Math.Max(journey.Select(cost => cost.TotalMs).Percentile(0.99), 2 * floor) * 1.25 / 5) * 5;
        new Chart("A level, its win and the way back, frame by frame", "frame")
            .Add("frame, ms", new SKColor(0x7c, 0xe0, 0x8a), [.. journey.Select((cost, index) => ((double)index, cost.TotalMs))], top)
            .Add($"floor, {floor:0.0} ms", new SKColor(0xff, 0xc8, 0x4a), [(0, floor), (last, floor)], top, isFlat: true)
            .Add("twice the floor", new SKColor(0xff, 0x6b, 0x6b), [(0, 2 * floor), (last, 2 * floor)], top, isFlat: true)
            .Write(file);
        Console.Error.WriteLine($"The frames are drawn in {file}.");
    }

    /// <summary>A full board in play at 1080 x 1920, over the floor drawn at that size.</summary>
    static void MeasureBig(Figures figures)
    {
        using var games = new WindowedGames(Big);
        using var game = games.Start(Setup(PlayedLevel));
        game.WaitForMap();
        var floor = FloorOf(games);
        EnterPlayedLevel(game);
        var aiming = games.Measure(() => Sweep(game))[Warm..];
        game.Release();
        figures.Ratio("big_ratio", aiming.Select(cost => cost.TotalMs).Median(), floor, 1, "aiming at a full board at 1080 x 1920");
    }

    /// <summary>The median time of the floor's frame, drawn in the window as the game's frames are.</summary>
    static double FloorOf(WindowedGames games)
    {
        using var drawing = new Floor(games.Size);
        for (var frame = 0; frame < Warm; frame++)
            games.Time(drawing.Draw);
        return Enumerable.Range(0, Measured).Select(_ => games.Time(drawing.Draw)).Median();
    }

    static void EnterPlayedLevel(TestGame game)
    {
        game.Tap("MapBottomPanel/LevelButton").Tap("LevelStartMenu/Play");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), seconds: 60).WaitForTurn();
    }

    /// <summary>
    /// Aiming at a board of 200 rows over aiming at one of 12. Each height is played once before anything is measured, so
    /// that neither is measured colder than the other, and each is measured once the sounds begun as it opened are made.
    /// Then the two take turns over rounds that start with the height the round before ended with (200 12, 12 200, ...),
    /// so that whatever drifts over the run falls on both alike.
    /// </summary>
    static void MeasureHeights(WindowedGames games, Figures figures)
    {
        int[] heights = [12, 200];
        var (frames, rounds) = (heights.Select(_ => new List<double>()).ToArray(), new List<string>());
        var untuned = 0;
        foreach (var height in heights)
            AimAt(height);
        for (var round = 0; round < HeightRounds; round++)
        {
            int[] order = round % 2 == 0 ? [1, 0] : [0, 1];
            var medians = new double[heights.Length];
            foreach (var at in order)
            {
                var aiming = AimAt(heights[at]);
                medians[at] = aiming.Median();
                frames[at].AddRange(aiming);
            }

            rounds.Add(string.Create(CultureInfo.InvariantCulture, $"{medians[1] / medians[0]:0.###}"));
        }

        var (low, tall) = (frames[0].Median(), frames[1].Median());
        figures.Report("tall_ratio", tall / low, "",
            $"aiming at 200 rows {Figures.Ms(tall)}, at 12 rows {Figures.Ms(low)}, the median frame of {HeightRounds} games of each in turn; by round {string.Join(", ", rounds)}{(untuned > 0 ? $"; {untuned} timed while a tune was still being made" : "")}", 1);

        double[] AimAt(int rows)
        {
            using var game = games.Start(Setup(MadeLevel));
            Assets.Provide($"{MadeLevel}", MadeLevelText(rows));
            game.EnterLevel();

            // The level's tune is synthesised on a thread of its own as the level opens, for a second or two of a core.
            // A short board opens sooner than a tall one: timed at once, its frames would share the machine with the
            // making of the tune, and the tall board's would not. The wait is in the machine's time, not the game's: the
            // tune's thread yields to those that draw, and thirty seconds of the game's frames, drawn as fast as
            // they come, were once not enough for it. Once a tune outlasts the wait, the heights after it wait no more.
            var waited = Stopwatch.StartNew();
            while (SoundClip.Synthesising > 0 && untuned == 0 && waited.Elapsed < TuneWait)
                game.Wait(0.1f);
            if (SoundClip.Synthesising > 0)
                untuned++;
            return [.. games.Measure(() => Sweep(game))[Warm..].Select(cost => cost.TotalMs)];
        }
    }

    /// <summary>
    /// Rounds of levels played and left, each with the team area, the person race and the merge board opened: what is
    /// alive after the last round over what was after the first.
    /// </summary>
    static void MeasureGrowth(WindowedGames games, Figures figures)
    {
        using var game = games.Start(GrowthSetup());
        game.WaitForMap();
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        RankShots.FillGroup(game, ownMedals: 9);
        games.DrawsEvery = GrowthDrawsEvery;
        (double Heap, double Nodes, double Pictures)? once = null, after = null;
        (int? First, int Last) parked = (null, 0);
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

            VisitForms(game);
            after = Live(game);
            once ??= after;
        }

        games.DrawsEvery = 1;
        var (first, last) = (once!.Value, after!.Value);
        var (heap, nodes, pictures) = (last.Heap / first.Heap, last.Nodes / first.Nodes, last.Pictures / first.Pictures);
        figures.Report("memory_growth", new[] { heap, nodes, pictures }.Max(), "",
            $"after {Rounds} rounds over after the first: live heap {heap:0.###}, nodes {nodes:0.###}, kept pictures {pictures:0.###}; "
            + $"besides, {parked.First} and {parked.Last} nodes parked in the pools for reuse", 1.05);

        // What the pools park for reuse, such as the balls of the last levels, is let go of once unused for a while:
        // how much of it is left when the count is taken depends on how long ago each level ended, not on what is kept.
        (double Heap, double Nodes, double Pictures) Live(TestGame game)
        {
            game.ForgetNotes();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var inPools = AppFramework.Runtime.GameEntry.GetComponent<AppFramework.Runtime.ObjectPoolComponent>()?.Node.Descendants().Count() ?? 0;
            parked = (parked.First ?? inPools, inPools);
            return (GC.GetTotalMemory(forceFullCollection: true), Stage.Root.Descendants().Count() - inPools, Painter.CachedImages);
        }
    }

    /// <summary>
    /// A player in a team, with the merge board of the merge benchmark, whose event runs for two weeks more: on the usual
    /// day, which no timed event greets with a guide of its own.
    /// </summary>
    static GameSetup GrowthSetup()
    {
        var setup = Setup(FirstRepeatedLevel);
        foreach (var (key, value) in TeamSamples.Player().Saved.Concat(MergeBenchmark.Setup.Saved))
            setup.Saved.TryAdd(key, value);
        setup.Saved["Merge_NewPlayerEndTime"] = setup.Now.AddDays(14).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return setup;
    }

    /// <summary>Opens the team area, the person race and the merge board from the map, and comes back to it.</summary>
    static void VisitForms(TestGame game)
    {
        game.Tap("TeamTab").WaitFor("TeamMainMenu").Wait(1.5f).Tap("HomeTab").Wait(1);
        Popups.Open("PersonRankMenu");
        game.WaitFor("PersonRankMenu").Wait(1.5f).Escape().WaitUntilGone("PersonRankMenu");
        UIComponent.Instance.ShowUIForm(MergeMainBoard.FormName, UIGroups.Popup);
        game.WaitFor("MergeMainBoard/Board").Wait(1.5f).Escape().WaitUntilGone("MergeMainBoard");
        ReturnToMap(game);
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
            // The win's own menus go on, rewards that come on the way back are taken, and a popup such as the rating is closed.
            if (new[] { "Continue", "GameSettlementMenu/Claim", "Collect", "Close" }.FirstOrDefault(game.CanTap) is { } next)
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

    /// <summary>Starts the peak working set anew, so that it is the game's and not that of the cloud's figures measured before.</summary>
    static void ForgetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Another system, which keeps no such peak.
        }
    }

    static double PeakMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:"));
        return line is null ? double.NaN : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }
}
