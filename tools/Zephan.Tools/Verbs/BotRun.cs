using System.Globalization;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>
/// The bot plays levels as they are committed, within their move limits, on all cores, and says how each went: won, lost,
/// stuck (the game kept it waiting with nothing to do) or an error (the game logged one, or broke).
/// </summary>
static class BotRun
{
    const string Stuck = "stuck", Error = "error";

    public static int Run(int[] levels, long seed, int jobs)
    {
        var tally = new Dictionary<string, int> { ["won"] = 0, ["lost"] = 0, [Stuck] = 0, [Error] = 0 };
        var ended = Workers.Run(levels, jobs, ["play", "--worker", "--seed", seed.ToString(CultureInfo.InvariantCulture)], line =>
        {
            Console.WriteLine(line);
            if (line.Split(' ') is ["level", _, _, var result, ..] && tally.ContainsKey(result))
                tally[result]++;
        });
        var missing = levels.Length - tally.Values.Sum();
        tally[Error] += missing;
        Console.WriteLine($"{tally["won"]} won, {tally["lost"]} lost, {tally[Stuck]} stuck, {tally[Error]} errors");
        return ended && tally[Stuck] == 0 && tally[Error] == 0 ? 0 : 1;
    }

    /// <summary>One process's share: a game booted once, and each level played in it, a line a level.</summary>
    public static int Work(int[] levels, long seed)
    {
        var bot = new LevelBot(levels[0]);
        foreach (var number in levels)
        {
            var level = LevelFiles.Read(number);
            var start = $"level {number} {level.LevelDifficulty.ToString().ToLowerInvariant()}";
            try
            {
                var (won, needed) = bot.Play(number, level.ToText("\n"), number * 10_000L + seed);
                Console.WriteLine($"{start} {(won ? "won" : "lost")} {(won ? needed : level.StepLimitAmount)}/{level.StepLimitAmount}");
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                var kind = problem is JourneyException && !problem.Message.StartsWith("The game logged an error", StringComparison.Ordinal)
                    ? Stuck : Error;
                Console.WriteLine($"{start} {kind} {problem.Message.ReplaceLineEndings(" ")}");
                bot = LevelBot.Reboot(bot, number);
            }
        }
        bot.Dispose();
        return 0;
    }
}
