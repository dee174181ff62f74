using Zephan.Core;
using System.CommandLine;
using System.Globalization;
using Zephan.Board;
using Zephan.Level;

namespace Zephan.Tools;

/// <summary>
/// Has the bot play levels until each has a move limit that suits its difficulty, and a seed on which the bot wins within
/// it. Levels already in the table with the same board are skipped, so a run that was stopped goes on where it was.
/// </summary>
sealed class TuneVerb : IVerb
{
    /// <summary>So many moves that nobody runs out of them.</summary>
    const int Plenty = 150;

    /// <summary>How far a limit may be raised while looking for a seed that wins within it.</summary>
    const int Retries = 4;

    /// <summary>Levels 2 to this one have spare moves that fall from this many more to none more.</summary>
    const int EasedLevels = 12, EasedSpare = 4;

    /// <summary>No level starts with so few moves that the launcher already warns of the last ones.</summary>
    const int FewestMoves = 2 * StepLimitManager.FewMoves;

    public Command Describe()
    {
        var levels = LevelRange.Argument();
        var tries = new Option<int>("--tries") { Description = "Games played on fresh seeds for each level", DefaultValueFactory = _ => 7 };
        var jobs = new Option<int>("--jobs") { Description = "Games played side by side", DefaultValueFactory = _ => Environment.ProcessorCount };
        var measure = new Option<bool>("--measure") { Description = "Count the bot's wins on fresh seeds, within the table's limits" };
        var recheck = new Option<bool>("--recheck") { Description = "First replay each tuned level, and tune again those that the bot no longer wins" };
        var worker = new Option<bool>("--worker") { Hidden = true };
        var command = new Command("tune", "Sets the move limits of levels by playing them, and keeps them in a table.")
        {
            levels, tries, jobs, measure, recheck, worker,
        };
        command.SetAction(given =>
        {
            var (chosen, count) = (given.GetRequiredValue(levels), given.GetValue(tries));
            var job = given.GetValue(measure) ? Job.Measure : given.GetValue(recheck) ? Job.Recheck : Job.Tune;
            if (given.GetValue(worker))
                return Work(chosen, count, job);
            if (job == Job.Recheck)
                Recheck(chosen, given.GetValue(jobs));
            return job == Job.Measure ? Measure(chosen, count, given.GetValue(jobs)) : Tune(chosen, count, given.GetValue(jobs));
        });
        return command;
    }

    /// <summary>The share of fresh games that the bot should win within a level's limit.</summary>
    public static double WinShare(int number, LevelDifficulty difficulty) => number <= 20 ? 1 : difficulty switch
    {
        LevelDifficulty.HARD => 0.55,
        LevelDifficulty.HEROIC => 0.25,
        _ => 0.85,
    };

    static int Tune(int[] levels, int tries, int jobs)
    {
        var table = new TuningTable();
        var pending = levels.Where(number => table.Find(number, LevelFiles.Read(number)) is null).ToArray();
        Console.WriteLine($"{levels.Length - pending.Length} of {levels.Length} levels are tuned already.");
        var (tuned, failed) = (0, 0);
        var progress = new Progress("levels tuned", pending.Length);
        RunWorkers(pending, tries, jobs, Job.Tune, line =>
        {
            if (line.StartsWith("tuned ", StringComparison.Ordinal) || line.StartsWith("untuned ", StringComparison.Ordinal))
                progress.Step();
            if (line.Split(' ') is ["tuned", var level, var moves, var seed])
            {
                var number = Number(level);
                var data = LevelFiles.Read(number);
                table.Set(new Tuning(number, Number(moves), Number(seed), TuningTable.Fingerprint(data)));
                table.Save();
                data.StepLimitAmount = Number(moves);
                File.WriteAllText(LevelFiles.PathOf(number), data.ToText("\n") + "\n");
                tuned++;
            }
            else if (line.StartsWith("untuned ", StringComparison.Ordinal))
            {
                failed++;
            }
            progress.Say(line);
        });
        progress.Dispose();
        Console.WriteLine($"Tuned {tuned} levels; {failed} could not be.");
        return failed > 0 ? 1 : 0;
    }

    /// <summary>Drops from the table the levels whose seed the bot no longer wins: the game has changed since.</summary>
    static void Recheck(int[] levels, int jobs)
    {
        var table = new TuningTable();
        var lost = 0;
        RunWorkers(levels, 1, jobs, Job.Recheck, line =>
        {
            if (line.Split(' ') is ["lost", var level])
            {
                table.Remove(Number(level));
                table.Save();
                lost++;
            }
            Console.WriteLine(line);
        });
        Console.WriteLine($"The bot no longer wins {lost} of the levels on their seeds.");
    }

    static int Measure(int[] levels, int tries, int jobs)
    {
        Dictionary<string, (int Won, int Played)> tally = [];
        Dictionary<string, List<int>> shots = [];
        RunWorkers(levels, tries, jobs, Job.Measure, line =>
        {
            if (line.Split(' ') is ["played", var group, var won, var played, .. var needed])
            {
                var sum = tally.GetValueOrDefault(group);
                tally[group] = (sum.Won + Number(won), sum.Played + Number(played));
                foreach (var key in (string[])[group, "all"])
                {
                    if (!shots.TryGetValue(key, out var list))
                        shots[key] = list = [];
                    list.AddRange(needed.Select(Number));
                }
            }
            else
            {
                Console.WriteLine(line);
            }
        });
        foreach (var (group, (won, played)) in tally.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            Console.WriteLine($"{group.Replace('_', ' ')}: the bot won {won} of {played} games, {100.0 * won / played:0.0}%.");
        foreach (var (group, needed) in shots.Where(pair => pair.Value.Count > 0).OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            needed.Sort();
            Console.WriteLine($"{group.Replace('_', ' ')}: shots to a win {needed[0]} to {needed[^1]}, a quarter within "
                + $"{needed[needed.Count / 4]}, half within {needed[needed.Count / 2]}, three quarters within {needed[needed.Count * 3 / 4]}.");
        }
        return 0;
    }

    /// <summary>Shares the levels out among processes, each holding one game, and hands on what they print.</summary>
    static void RunWorkers(int[] levels, int tries, int jobs, Job job, Action<string> heard)
    {
        string[] arguments = job == Job.Tune
            ? ["tune", "--worker", "--tries", $"{tries}"]
            : ["tune", "--worker", "--tries", $"{tries}", job == Job.Measure ? "--measure" : "--recheck"];
        Workers.Run(levels, jobs, arguments, heard);
    }

    /// <summary>One process's share: a game booted once, and every level played in it.</summary>
    static int Work(int[] levels, int tries, Job job)
    {
        var (table, failed) = (new TuningTable(), 0);
        var bot = new LevelBot(levels[0]);
        foreach (var number in levels)
        {
            var level = LevelFiles.Read(number);
            try
            {
                Report(job switch
                {
                    Job.Measure => MeasureLevel(bot, number, level, table, tries),
                    Job.Recheck => RecheckLevel(bot, number, level, table),
                    _ => TuneLevel(bot, number, level, tries),
                });
            }
            catch (JourneyException stuck)
            {
                Report($"untuned {number} the bot was stuck: {stuck.Message.ReplaceLineEndings(" ")}");
                failed++;
                bot = LevelBot.Reboot(bot, number);
            }
        }
        bot.Dispose();
        return failed > 0 ? 1 : 0;

        static void Report(string line) => Console.Out.WriteLine(line);
    }

    /// <summary>
    /// The moves that a level leaves over the bot's: the first, which teaches the aim, as many again, since a player still
    /// learning to aim misses far more often than the bot; the next ones a few more that fall away level by level, so that
    /// none comes as a wall after the easy ones; then a little to spare up to level 20.
    /// </summary>
    static int Spare(int number, int needed) => number switch
    {
        1 => needed,
        < EasedLevels => 2 + (int)MathF.Round(EasedSpare * (EasedLevels - number) / (EasedLevels - 2f)),
        <= 20 => 2,
        _ => 0,
    };

    static string TuneLevel(LevelBot bot, int number, LevelData level, int tries)
    {
        level.StepLimitAmount = Plenty;
        var open = level.ToText("\n");
        List<(long Seed, int Needed)> games = [];
        for (var game = 1; game <= tries; game++)
        {
            var seed = SeedOf(number, game);
            var (won, needed) = bot.Play(number, open, seed);
            games.Add((seed, won ? needed : int.MaxValue));
        }

        if (level.LevelTargetType == LevelTargetType.Bonus)
            return TuneBonus(bot, number, level, games);

        var wins = games.Where(game => game.Needed < int.MaxValue).OrderBy(game => game.Needed).ToList();
        if (wins.Count == 0)
            return $"untuned {number} the bot lost all {tries} games with {Plenty} moves";

        // The limit within which so many of the games were won, and the level's spare moves over it.
        var place = (int)Math.Ceiling(WinShare(number, level.LevelDifficulty) * tries) - 1;
        var limit = games.Select(game => game.Needed).Order().ElementAt(Math.Clamp(place, 0, tries - 1));
        limit = Math.Min(limit, wins[^1].Needed);
        limit = Math.Max(FewestMoves, limit + Spare(number, limit));

        foreach (var (seed, _) in wins.Where(game => game.Needed <= limit).OrderByDescending(game => game.Needed))
        {
            for (var moves = limit; moves <= limit + Retries; moves++)
            {
                level.StepLimitAmount = moves;
                if (bot.Play(number, level.ToText("\n"), seed).Won)
                    return $"tuned {number} {moves} {seed}";
            }
        }

        // A game that went otherwise with fewer moves in hand: other seeds are played within the limit itself.
        level.StepLimitAmount = limit + Retries;
        for (var game = 1; game <= tries; game++)
        {
            if (bot.Play(number, level.ToText("\n"), SeedOf(number, 100 + game)).Won)
                return $"tuned {number} {limit + Retries} {SeedOf(number, 100 + game)}";
        }
        return $"untuned {number} no seed was won within {limit} to {limit + Retries} moves";
    }

    /// <summary>
    /// A bonus level is won when its moves run out: its limit gives the time to pick most of its prizes, and no more.
    /// </summary>
    static string TuneBonus(LevelBot bot, int number, LevelData level, List<(long Seed, int Needed)> games)
    {
        const int Fewest = 15, Most = 30;
        var limit = Math.Clamp(games.Select(game => game.Needed).Order().ElementAt(games.Count / 2), Fewest, Most);
        level.StepLimitAmount = limit;
        return bot.Play(number, level.ToText("\n"), games[0].Seed).Won
            ? $"tuned {number} {limit} {games[0].Seed}"
            : $"untuned {number} a bonus level was lost";
    }

    static string MeasureLevel(LevelBot bot, int number, LevelData level, TuningTable table, int tries)
    {
        if (table.Find(number, level) is null)
            return $"Level {number} is not tuned.";
        var wins = Enumerable.Range(1, tries).Select(game => bot.Play(number, level.ToText("\n"), SeedOf(number, 1000 + game)))
            .Where(game => game.Won).Select(game => game.Needed).ToList();
        var group = number <= 20 ? "levels 1 to 20" : level.LevelDifficulty.ToString().ToLowerInvariant();
        return $"played {group.Replace(' ', '_')} {wins.Count} {tries} {string.Join(' ', wins)}".TrimEnd();
    }

    static string RecheckLevel(LevelBot bot, int number, LevelData level, TuningTable table) =>
        table.Find(number, level) is not { } row ? $"untuned {number}"
        : bot.Play(number, level.ToText("\n"), row.Seed).Won ? $"holds {number}"
        : $"lost {number}";

    /// <summary>The seeds of a level's games: the same on every run, and apart from those of other levels.</summary>
    public static long SeedOf(int number, int game) => number * 10_000L + game;

    enum Job { Tune, Measure, Recheck }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
