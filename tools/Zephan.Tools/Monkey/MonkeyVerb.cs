using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Zephan.Tools;

/// <summary>
/// Plays at random for a while, and reports each error, negative balance and dead end with the seed that repeats it.
/// A long play runs side by side in several processes of this tool; with residents, each run plays in a copy of a world
/// of them, alone or beside a second game in the same file and the same team.
/// </summary>
sealed class MonkeyVerb : IVerb
{
    /// <summary>The game time of one run from a fresh profile; a longer play is several runs, of seeds one apart.</summary>
    const int RunMinutes = 10;

    /// <summary>A run of two games in one cloud is longer, since the world is made and shared once for both.</summary>
    const int PairMinutes = 60;

    const string FormsLine = "forms opened: ";

    public Command Describe()
    {
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => RunMinutes, Description = "Minutes of game time, of all games together" };
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1, Description = "The seed of the first run" };
        var processes = new Option<int>("--processes") { DefaultValueFactory = _ => 1, Description = "Processes that play side by side" };
        var residents = new Option<bool>("--residents") { Description = "Each run plays signed in, in a world of residents of its own" };
        var pairs = new Option<bool>("--pairs") { Description = "Two games share each world, in one team" };
        var everyForm = new Option<bool>("--every-form") { Description = "Fails when a form of the teams, ranks, pass, events or merge was never seen open" };
        var command = new Command("monkey", "Taps, drags, types, resizes, restarts, fails services and upsets the team at random. "
            + "Each problem comes with the seed that repeats it; the last line is 'N inputs, N errors, N stuck'.")
        {
            minutes, seed, processes, residents, pairs, everyForm, World, Cloud, Team, Day,
        };
        command.SetAction(given =>
        {
            var plan = PlanOf(given);
            var tally = given.GetValue(pairs) ? PlayInPairs(plan, Math.Max(2, given.GetValue(processes)))
                : given.GetValue(processes) > 1 ? PlaySideBySide(plan, given.GetValue(processes))
                : Play(plan);
            return Report(tally, given.GetValue(everyForm));
        });
        return command;
    }

    static readonly Option<string?> World = new("--world") { Hidden = true };
    static readonly Option<string?> Cloud = new("--cloud") { Hidden = true };
    static readonly Option<string?> Team = new("--team") { Hidden = true };

    /// <summary>The seed whose day the games of a pair start on: the first of the pair's two.</summary>
    static readonly Option<long?> Day = new("--day") { Hidden = true };

    internal sealed record Plan(double Minutes, long Seed, bool Residents, string? World, string? Cloud, string? Team, long? Day);

    internal static Plan PlanOf(ParseResult given) => new(given.GetRequiredValue<double>("--minutes"), given.GetRequiredValue<long>("--seed"),
        given.GetValue<bool>("--residents") || given.GetValue<bool>("--pairs"), given.GetValue(World), given.GetValue(Cloud),
        given.GetValue(Team), given.GetValue(Day));

    internal sealed class Tally
    {
        public double Minutes;
        public int Inputs, Errors, Stuck, Levels, Leavings, Kicks;
        /// <summary>The forms seen open, each with the times it came into sight.</summary>
        public Dictionary<string, int> Forms { get; } = new(StringComparer.Ordinal);

        void Opened(string form, int times) => Forms[form] = Forms.GetValueOrDefault(form) + times;

        public void Add(Monkey monkey, double minutes)
        {
            (Inputs, Errors, Stuck, Levels) = (Inputs + monkey.Inputs, Errors + monkey.Errors, Stuck + monkey.Stuck, Levels + monkey.LevelsEntered);
            (Leavings, Kicks, Minutes) = (Leavings + monkey.Upsets.Leavings, Kicks + monkey.Upsets.Kicks, Minutes + minutes);
            foreach (var form in monkey.FormsOpened)
                Opened(form, monkey.Openings.GetValueOrDefault(form));
        }

        /// <summary>What a process of this verb printed, added up; its other lines are its problems, and are passed on.</summary>
        public void Add(IEnumerable<string> lines)
        {
            foreach (var line in lines)
            {
                if (line.StartsWith(FormsLine, StringComparison.Ordinal))
                {
                    foreach (var form in line[FormsLine.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        Opened(form.Split(' ')[0], form.Split(' ') is [_, var times] && int.TryParse(times, out var count) ? count : 0);
                }
                else if (Numbers(line, " minutes of game time, ", " levels entered, ", " teammates left, ", " kicks") is [var minutes, var levels, var left, var kicks])
                    (Minutes, Levels, Leavings, Kicks) = (Minutes + minutes, Levels + (int)levels, Leavings + (int)left, Kicks + (int)kicks);
                else if (Numbers(line, " inputs, ", " errors, ", " stuck") is [var inputs, var errors, var stuck])
                    (Inputs, Errors, Stuck) = (Inputs + (int)inputs, Errors + (int)errors, Stuck + (int)stuck);
                else
                    Console.WriteLine(line);
            }
        }

        /// <summary>
        /// Each form with the times it came into sight, so that a form seen only a few times shows as one that a run may
        /// miss.
        /// </summary>
        public string OpeningsLine() =>
            MonkeyVerb.FormsLine + string.Join(", ", Forms.OrderBy(form => form.Key, StringComparer.Ordinal).Select(form => $"{form.Key} {form.Value}"));

        /// <summary>The numbers before each of the words, when the line is made of them alone.</summary>
        static double[]? Numbers(string line, params string[] words)
        {
            List<double> numbers = [];
            foreach (var word in words)
            {
                var end = line.IndexOf(word, StringComparison.Ordinal);
                if (end < 0 || !double.TryParse(line[..end], CultureInfo.InvariantCulture, out var number))
                    return null;
                numbers.Add(number);
                line = line[(end + word.Length)..];
            }

            return line.Length == 0 ? [.. numbers] : null;
        }
    }

    /// <summary>Runs one after the other in this process.</summary>
    static Tally Play(Plan plan)
    {
        var tally = new Tally();
        var folder = plan.Residents ? Scratch.Folder("zephan-monkey-") : null;
        try
        {
            var world = plan.World;
            if (folder is not null && world is null && plan.Cloud is null)
                MonkeyCloud.MakeWorld(world = Path.Combine(folder, "world.db"));

            var length = plan.Cloud is null ? RunMinutes : PairMinutes;
            var seed = plan.Seed;
            using var progress = new Progress("game minutes", (int)Math.Ceiling(plan.Minutes));
            for (var left = plan.Minutes; left > 0; left -= length, seed++)
            {
                var minutes = Math.Min(left, length);
                var cloud = folder is null ? null : InWorld(plan, world, folder, seed);
                var monkey = new Monkey(seed, Console.WriteLine, cloud);
                monkey.Play(TimeSpan.FromMinutes(minutes));
                tally.Add(monkey, minutes);
                progress.Reach((int)Math.Ceiling(plan.Minutes - left + minutes));
                if (cloud is not null && plan.Cloud is null)
                    MonkeyCloud.Delete(cloud.File);
            }
        }
        finally
        {
            if (folder is not null)
                Directory.Delete(folder, recursive: true);
        }

        return tally;
    }

    /// <summary>A run's place: the shared file it was given, or a copy of the world of its own.</summary>
    internal static MonkeyCloud InWorld(Plan plan, string? world, string folder, long seed)
    {
        var file = plan.Cloud ?? Path.Combine(folder, $"cloud{seed}.db");
        if (plan.Cloud is null)
            MonkeyCloud.Copy(world!, file);
        // The two games of a pair start together, on the day of the pair.
        var start = StartOf(plan.Day ?? seed);
        return new MonkeyCloud(file, Path.Combine(folder, $"Player{seed}"), start, $"Monkey {seed}", plan.Team);
    }

    /// <summary>
    /// Days after the world's own moment, which its residents jump rather than live, so that runs meet other days; those of
    /// a pair live the last few hours before it.
    /// </summary>
    internal static DateTime StartOf(long day) => MonkeyCloud.WorldTime + TimeSpan.FromDays(1 + day % 60) + TimeSpan.FromMinutes(day * 37 % 1440);

    /// <summary>Shares the runs out among processes of this verb, seeds a thousand apart, and adds up what they print.</summary>
    static Tally PlaySideBySide(Plan plan, int processes)
    {
        var tally = new Tally();
        var folder = plan.Residents ? Scratch.Folder("zephan-monkey-") : null;
        try
        {
            var world = folder is null ? null : Path.Combine(folder, "world.db");
            if (world is not null)
                MonkeyCloud.MakeWorld(world);
            var share = plan.Minutes / processes;
            var runs = Enumerable.Range(0, processes).Select(index => Child(
                ["--minutes", $"{share.ToString(CultureInfo.InvariantCulture)}", "--seed", $"{plan.Seed + 1000 * index}",
                    .. plan.Residents ? (string[])["--residents", "--world", world!] : []])).ToList();
            using var progress = new Progress("processes done", runs.Count);
            foreach (var run in runs)
            {
                tally.Add(run.Result);
                progress.Step();
            }
        }
        finally
        {
            if (folder is not null)
                Directory.Delete(folder, recursive: true);
        }

        return tally;
    }

    /// <summary>
    /// Runs of two processes at a time in one copy of a world, each pair joining one of its teams first; the pairs run
    /// side by side, and a pair that ends makes room for the next at once. The minutes are those of both games of a pair
    /// together.
    /// </summary>
    static Tally PlayInPairs(Plan plan, int processes)
    {
        var tally = new Tally();
        var folder = Scratch.Folder("zephan-monkey-");
        try
        {
            var world = Path.Combine(folder, "world.db");
            MonkeyCloud.MakeWorld(world);
            var runs = (int)Math.Ceiling(plan.Minutes / (2 * PairMinutes));
            var together = Math.Max(1, processes / 2);
            using var progress = new Progress("pairs done", runs);
            List<(Task<List<string>[]> Games, string Cloud)> playing = [];
            for (var run = 0; run < runs || playing.Count > 0;)
            {
                // The copy and the team are made here, one at a time: only the games run side by side.
                if (run < runs && playing.Count < together)
                {
                    playing.Add(StartPair(plan.Seed + 2 * run++, world, folder));
                    continue;
                }

                var ended = playing[Task.WaitAny([.. playing.Select(pair => pair.Games)])];
                playing.Remove(ended);
                foreach (var lines in ended.Games.Result)
                    tally.Add(lines);
                MonkeyCloud.Delete(ended.Cloud);
                progress.Step();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return tally;
    }

    /// <summary>The two games of a pair, in a copy of the world of their own.</summary>
    static (Task<List<string>[]> Games, string Cloud) StartPair(long seed, string world, string folder)
    {
        var cloud = Path.Combine(folder, $"cloud{seed}.db");
        MonkeyCloud.Copy(world, cloud);
        MonkeyCloud.LiveBefore(cloud, StartOf(seed));
        // A team that either game may come to lead, when its leader leaves.
        var team = MonkeyCloud.RoomyTeam(cloud, players: 2, seed, below: Teams.TeamMemberInfo.MaxLevel);
        return (Task.WhenAll(PairGames(seed, cloud, team).Select(Child)), cloud);
    }

    /// <summary>What the two processes of a pair are told: seeds one apart, on the day of the first.</summary>
    internal static IEnumerable<string[]> PairGames(long seed, string cloud, string team) => new[] { seed, seed + 1 }.Select(own => (string[])
        ["--minutes", $"{PairMinutes}", "--seed", $"{own}", "--residents", "--cloud", cloud, "--team", team, "--day", $"{seed}"]);

    /// <summary>This verb in a process of its own; its lines as they come are kept for the tally.</summary>
    static Task<List<string>> Child(string[] arguments) => Task.Run(() =>
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, Environment = { [Progress.Quiet] = "1" } };
        foreach (var argument in (string[])[.. Environment.GetCommandLineArgs()[..1], "monkey", .. arguments])
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        List<string> lines = [];
        while (child.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        child.WaitForExit();
        return lines;
    });

    static int Report(Tally tally, bool everyForm)
    {
        Console.WriteLine(tally.OpeningsLine());
        List<string> missing = [];
        if (everyForm)
        {
            using (TestGame.Open())
                missing = [.. Monkey.FeatureForms().Except(tally.Forms.Keys)];
        }

        if (missing.Count > 0)
            Console.WriteLine($"never opened: {string.Join(", ", missing)}");
        Console.WriteLine($"{tally.Minutes.ToString("0.#", CultureInfo.InvariantCulture)} minutes of game time, {tally.Levels} levels entered, "
            + $"{tally.Leavings} teammates left, {tally.Kicks} kicks");
        Console.WriteLine($"{tally.Inputs} inputs, {tally.Errors} errors, {tally.Stuck} stuck");
        return tally.Errors + tally.Stuck + missing.Count > 0 ? 1 : 0;
    }
}
