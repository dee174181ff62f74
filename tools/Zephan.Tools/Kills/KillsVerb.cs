/*
 * Drives rounds of play, each cut short by a kill, and gathers what went wrong into one list that
 * decides the exit code. A die picks for each round either an action handed to `CloudMoments` or a
 * session in the real window, and the two kinds work on separate profiles that carry over from
 * round to round. A window round is first rehearsed on a copy of the save to get a script of
 * inputs, then `PlayAndKill` replays that script with `xdotool` up to a random moment. Coins and
 * log length are read before the kill and compared afterwards, so those readings must come first.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zephan.Core;
using Zephan.PlayerData;
using Zephan.Rewards;

namespace Zephan.Tools;

/// <summary>
/// Kills the game at random moments while it plays and buys in its window, or founds, joins or leaves a team, sends a
/// life, buys the pass or a team pack, merges or enters the league among the residents, opens it again each time, and
/// checks the save and the cloud: the game must open, every payment that the store took must have its goods saved, no
/// coins are lost, no document is left half-written and no reward is paid twice.
/// </summary>
sealed class KillsVerb : IVerb
{
    const string Shop = "PopupUIManager/ShopMenu";

    static readonly DateTime Start = new(2026, 3, 2, 12, 0, 0);
    /// <summary>
    /// Longest wait for the first frame of a started game, after which the round counts as a
    /// failure.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public Command Describe()
    {
        var times = new Option<int>("--times") { DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("kills", "Kills the game at random moments of play and buying, and checks that it reopens with what was paid for.")
        {
            times, seed,
        };
        command.SetAction(given => Run(given.GetValue(times), given.GetValue(seed)));
        return command;
    }

    static int Run(int times, int seed)
    {
        // Mouse input needs an X display. Without one the whole verb runs again in a child
        // process, before any folder is made here, and the child's exit code becomes the result.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            return RunUnderDisplay();

        var folder = Directory.CreateTempSubdirectory("zephan-kills-").FullName;
        var (profile, rehearsal) = (Path.Combine(folder, "Player"), Path.Combine(folder, "Rehearsal"));
        var (member, world) = (Path.Combine(folder, "Member"), Path.Combine(folder, "world.db"));
        // One generator makes the choices of kind and moment in order, so another draw added in
        // between shifts the rounds after it for the same seed.
        var dice = new Random(seed);
        List<string> problems = [];
        var (payments, lost) = (0, 0);
        Dictionary<string, int> moments = [];
        try
        {
            // Starting and disposing at once leaves the save that the window rounds read, copy and
            // play on.
            using (TestGame.Start(new GameSetup { Level = 8, Coins = 100, Profile = profile, Now = Start, Seed = seed }))
            {
            }

            CloudMoments.Prepare(member, world);
            using var progress = new Progress("kills", times);
            for (var round = 1; round <= times; round++)
            {
                progress.Step();
                // One round in eight plays and buys in the window; the others act in the cloud.
                var kind = dice.Next(CloudMoments.Actions.Length + 1);
                // Zero stands for the window round, so the actions are shifted by one: a 3 picks
                // `Actions[2]`.
                if (kind > 0)
                {
                    // Each round has a clock of its own, ten minutes after the one before, so the
                    // check a minute later still comes before the next round.
                    var at = CloudMoments.Start + TimeSpan.FromMinutes(10 * round);
                    var logStart = LogLength(member);
                    // Coins and team as they stand before the action, for `Check` to compare with.
                    // A save without a team gives an empty string.
                    var held = (Coins(member), Saved(member, Constant.PlayerData.MyTeamID) as string ?? "");
                    // A refusal is noted, but the round goes on: its payments are counted and the
                    // state is checked all the same.
                    if (CloudMoments.ActAndKill(member, world, at, seed + round, CloudMoments.Actions[kind - 1], dice, out var action) is { } refused)
                        problems.Add($"round {round}: {refused}");
                    moments[action] = moments.GetValueOrDefault(action) + 1;
                    var bought = Paid(NewLog(member, logStart));
                    payments += bought.Count;
                    problems.AddRange(CloudMoments.Check(member, world, at.AddMinutes(1), seed + round, bought, held)
                        .Select(problem => $"round {round}, {action}: {problem}"));
                    continue;
                }

                moments["play and buy"] = moments.GetValueOrDefault("play and buy") + 1;
                // The clock follows the round number, also over rounds spent in the cloud, so time
                // never runs backwards for this save: round 3 plays at 14:00.
                var now = Start + TimeSpan.FromMinutes(40 * round);
                // The rehearsal and the real run must get the same clock and seed, or the recorded
                // taps would land on another game.
                var (script, coinsOf) = Rehearse(profile, rehearsal, now, seed + round);
                var before = Coins(profile);
                var logged = LogLength(profile);
                // The kill falls anywhere within the script, with a range of at least two seconds.
                // An empty script has a last moment of zero and so still gets that range.
                var moment = TimeSpan.FromSeconds(dice.NextDouble() * Math.Max(2, script.LastOrDefault().At.TotalSeconds));
                // A round that fails here skips the coin comparison, and its payments are not
                // counted.
                if (PlayAndKill(profile, now, seed + round, script, moment) is { } failure)
                {
                    problems.Add($"round {round}: {failure}");
                    continue;
                }

                var paid = Paid(NewLog(profile, logged));
                var (gained, owed) = (Coins(profile) - before, paid.Sum(id => coinsOf.GetValueOrDefault(id)));
                payments += paid.Count;
                // Only a shortfall is a problem, as play may earn coins besides: with 500 owed, a
                // gain of 520 passes and one of 300 does not. A round counts once in `lost`,
                // however many payments it had.
                if (gained < owed)
                {
                    lost++;
                    problems.Add($"round {round}: {string.Join(", ", paid)} paid for after {moment.TotalSeconds:0.00} s, but {gained} of their {owed} coins saved");
                }
            }

            // The last kill must leave a game that opens too.
            if (PlayAndKill(profile, Start + TimeSpan.FromMinutes(40 * (times + 1)), seed, [], TimeSpan.FromSeconds(1)) is { } last)
                problems.Add($"at the end: {last}");
        }
        finally
        {
            // Runs also when a round throws, so the saves and logs are gone by the time the
            // problems are printed.
            Directory.Delete(folder, recursive: true);
        }

        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"moments: {string.Join(", ", moments.OrderBy(moment => moment.Key, StringComparer.Ordinal).Select(moment => $"{moment.Key} {moment.Value}"))}");
        Console.WriteLine($"{times} kills, {payments} payments, {lost} without their goods, {problems.Count} problems");
        return problems.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Plays a round without a window on a copy of the save, and gives its inputs with the moment of each: the same save,
    /// clock and seed make the same game in the program.
    /// </summary>
    static (List<(TimeSpan At, Hand Hand, Vector2 Place)> Script, Dictionary<string, long> CoinsOf) Rehearse(
        string profile, string rehearsal, DateTime now, int seed)
    {
        // Leftovers of the previous rehearsal must go first, because `File.Copy` refuses to
        // overwrite.
        if (Directory.Exists(rehearsal))
            Directory.Delete(rehearsal, recursive: true);
        Directory.CreateDirectory(rehearsal);
        // The pattern also takes files that SQLite keeps beside the database, such as a journal.
        // After a kill they can hold what is needed to read the save correctly.
        foreach (var file in Directory.GetFiles(profile, "save.db*"))
            File.Copy(file, Path.Combine(rehearsal, Path.GetFileName(file)));

        List<(TimeSpan, Hand, Vector2)> script = [];
        Dictionary<string, long> coinsOf = [];
        using var game = TestGame.Open(new GameSetup { Profile = rehearsal, Now = now, Seed = seed }).ExpectError("");
        // Moments are counted in game steps and not by the wall clock, so they do not depend on
        // how fast the rehearsal runs.
        game.Heard = (hand, place) => script.Add((TimeSpan.FromSeconds(game.Steps / Time.StepsPerSecond), hand, place));
        try
        {
            game.Boot().WaitForMap().Wait(1);
            foreach (var row in GameManager.DataTable.Get<DTProductID>().productIDs)
            {
                // A product whose name is no `ProductNameType`, or whose package holds no coins,
                // is owed 0, so paying for it can never count as a shortfall.
                coinsOf[row.ProductID] = Enum.TryParse<ProductNameType>(row.ProductName, out var product)
                    ? Packages.ItemsOf(product).Where(item => item.type == TotalItemType.Coin).Sum(item => (long)item.num)
                    : 0;
            }

            if (game.CanTap("MapTopPanel/CoinBar/Add"))
            {
                game.Tap("MapTopPanel/CoinBar/Add").WaitFor(Shop).Wait(1.5f);
                // Whichever pack is in reach: a payer is shown them in another order.
                if (TestGame.ControlsInReach().FirstOrDefault(control => IsPack(control.Node)).Node is { } pack)
                {
                    game.Tap(pack).WaitFor("StoreStandIn").Wait(0.5f).Tap("StoreStandIn/Buy").Wait(2);
                    game.Tap(Screen.Size / 2).Wait(1).Tap(Screen.Size / 2).Wait(1.5f);
                }
            }

            // Each pass taps whichever of these can be tapped, in the order of the way from shop
            // to level, so it works whether or not the shop was opened.
            game.WaitUntil(() =>
            {
                foreach (var close in new[] { $"{Shop}/Close", "LevelButton", "LevelStartMenu/Play" })
                {
                    if (game.CanTap(close))
                        game.Tap(close).Wait(1);
                }

                return game.LevelState == "GamePlayingState";
            }, 20);
            for (var shot = 0; shot < 3; shot++)
                game.WaitForTurn().ShootBestMatch();
        }
        catch (JourneyException)
        {
            // What was played until then is still a round.
        }

        return (script, coinsOf);
    }

    /// <summary>The products that the store took payment for, by the lines that the game logged.</summary>
    static List<string> Paid(string log) => [.. log.Split('\n')
        .Select(line => line.Split("Purchase Complete - Product: ") is [_, var id] ? id.Trim() : null).OfType<string>()];

    static bool IsPack(Node node) => node.Name == "Buy" && node.Path.Contains("ShopMenu/", StringComparison.Ordinal);

    /// <summary>Opens the program, plays the script in its window, and kills it at that moment. Null when all went well.</summary>
    static string? PlayAndKill(string profile, DateTime now, int seed, List<(TimeSpan At, Hand Hand, Vector2 Place)> script, TimeSpan moment)
    {
        // Taken before the start, so that a first frame or an error logged by an earlier run is
        // not mistaken for this one's.
        var logged = LogLength(profile);
        using var game = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Zephan.Desktop.dll"), "--profile", profile, "--size", "540x960",
                "--now", now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), "--seed", $"{seed}",
            },
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var watch = Stopwatch.StartNew();
            while (!NewLog(profile, logged).Contains("first frame was shown", StringComparison.Ordinal))
            {
                // Checked on each turn, so a game that dies at start-up is reported at once with
                // its error output and not after the full wait.
                if (game.HasExited)
                    return $"the game did not open: {game.StandardError.ReadToEnd().Trim()}";
                if (watch.Elapsed > Patience)
                    return "the game showed no frame";
                Thread.Sleep(20);
            }

            // `--sync` holds until the window exists. Of several matches the first is used.
            var window = Xdotool("search", "--sync", "--pid", $"{game.Id}", "--name", "^Zephan$").Trim().Split('\n')[0];
            var started = Stopwatch.StartNew();
            foreach (var (at, hand, place) in script.Where(input => input.At < moment))
            {
                // The program's start-up takes longer than the rehearsal's, so it is given time to catch up.
                var due = at * 1.3 + TimeSpan.FromSeconds(1);
                // An input that is already late is sent at once. One rehearsed at 2 s is due at
                // 3.6 s.
                if (due > started.Elapsed)
                    Thread.Sleep(due - started.Elapsed);
                // Script places count up from the bottom at twice the window's scale, while
                // `xdotool` counts down from the top: on a screen 1920 high, (200, 1800) becomes
                // (100, 60).
                var (x, y) = ($"{place.X / 2:0}", $"{(Screen.Size.Y - place.Y) / 2:0}");
                Xdotool("mousemove", "--window", window, x, y);
                if (hand != Hand.Move)
                    Xdotool(hand == Hand.Down ? "mousedown" : "mouseup", "1");
            }

            // The kill is stretched by the same formula as the inputs, so it keeps its place among
            // them. With an empty script this is the whole wait.
            if (moment * 1.3 + TimeSpan.FromSeconds(1) > started.Elapsed)
                Thread.Sleep(moment * 1.3 + TimeSpan.FromSeconds(1) - started.Elapsed);
            // The kill comes only in the `finally` below, so a game that has already ended here
            // stopped of its own accord.
            if (game.HasExited)
                return $"the game stopped by itself: {game.StandardError.ReadToEnd().Trim()}";
            var errors = NewLog(profile, logged).Split('\n').Where(line => line.Contains("[Error]", StringComparison.Ordinal)).ToList();
            return errors.Count > 0 ? $"the game logged {string.Join(" | ", errors)}" : null;
        }
        finally
        {
            // This is the kill itself, for good rounds and failed ones alike. It gives the game no
            // chance to save or tidy up.
            if (!game.HasExited)
                game.Kill();
            // The process must be gone before the caller reads the save and the log.
            game.WaitForExit();
        }
    }

    /// <summary>
    /// SQLite hands integers back as `long`; a missing row or another type counts as no coins.
    /// </summary>
    static long Coins(string profile) => Saved(profile, Constant.PlayerData.CoinNum) is long coins ? coins : 0;

    static object? Saved(string profile, string key)
    {
        // Without pooling, disposing really closes the file, so no handle of this process stays on
        // a save that the game opens next.
        using var save = new SqliteConnection($"Data Source={Path.Combine(profile, "save.db")};Pooling=False");
        save.Open();
        using var read = save.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar();
    }

    static long LogLength(string profile) => new FileInfo(Path.Combine(profile, "game.log")) is { Exists: true } log ? log.Length : 0;

    static string NewLog(string profile, long from)
    {
        var path = Path.Combine(profile, "game.log");
        if (!File.Exists(path))
            return "";
        // The game may still be writing to its log, so the file is opened with writing shared.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // `from` is a length in bytes. If the log has become shorter than that, the reading starts
        // at its end and gives nothing.
        file.Position = Math.Min(from, file.Length);
        return new StreamReader(file).ReadToEnd();
    }

    static string Xdotool(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Output is read to its end before the wait, since a child blocked on a full pipe would
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>Runs the same verb again inside a display of its own.</summary>
    static int RunUnderDisplay()
    {
        // `-a` looks for a free display number. `xvfb-run` sets `DISPLAY` for the child, which
        // therefore passes the check in `Run` and does not start another.
        var start = new ProcessStartInfo("xvfb-run") { ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", Environment.ProcessPath! } };
        // The list begins with the program itself, which tells a `dotnet` host which assembly to
        // run; the verb and its options follow.
        foreach (var argument in Environment.GetCommandLineArgs())
            start.ArgumentList.Add(argument);
        using var again = Process.Start(start)!;
        again.WaitForExit();
        return again.ExitCode;
    }
}
