using System.Globalization;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>
/// The bot plays levels as they are committed, within their move limits, on all cores, and says how each went: won, lost,
/// stuck (the game kept it waiting with nothing to do) or an error (the game logged one, or broke). A run of many levels
/// also draws the difficulty curve: the bot's wins and the moves that it had left, along the levels.
/// </summary>
static class BotRun
{
    const string Stuck = "stuck", Error = "error";

    /// <summary>A curve needs this many levels to say anything.</summary>
    const int CurveLevels = 20;

    public static int Run(int[] levels, long seed, int jobs, string curve)
    {
        var tally = new Dictionary<string, int> { ["won"] = 0, ["lost"] = 0, [Stuck] = 0, [Error] = 0 };
        SortedDictionary<int, (bool Won, int Left)> games = [];
        using (var progress = new Progress("levels played", levels.Length))
        {
            var ended = Workers.Run(levels, jobs, ["play", "--worker", "--seed", seed.ToString(CultureInfo.InvariantCulture)], line =>
            {
                progress.Say(line);
                if (line.Split(' ') is not ["level", var number, _, var result, ..] || !tally.ContainsKey(result))
                    return;
                tally[result]++;
                progress.Step();
                if (result is "won" or "lost" && line.Split(' ')[4].Split('/') is [var needed, var limit])
                    games[int.Parse(number, CultureInfo.InvariantCulture)] = (result == "won", Moves(limit) - Moves(needed));
            });
            tally[Error] += levels.Length - tally.Values.Sum();
            tally[Error] += ended ? 0 : Math.Min(1, levels.Length);
        }
        Console.WriteLine($"{tally["won"]} won, {tally["lost"]} lost, {tally[Stuck]} stuck, {tally[Error]} errors");
        if (games.Count >= CurveLevels)
        {
            DrawCurve(games, curve);
            Console.WriteLine($"The difficulty curve is in {curve}.");
        }
        return tally[Stuck] == 0 && tally[Error] == 0 ? 0 : 1;

        static int Moves(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    static void DrawCurve(SortedDictionary<int, (bool Won, int Left)> games, string file)
    {
        var window = Math.Clamp(games.Count / 40, 5, 51) | 1;
        List<(double, double)> wins = [.. games.Select(game => ((double)game.Key, game.Value.Won ? 100.0 : 0))];
        List<(double, double)> left = [.. games.Where(game => game.Value.Won).Select(game => ((double)game.Key, (double)game.Value.Left))];
        var top = Math.Max(10, Math.Ceiling(Chart.Smoothed(left, window).DefaultIfEmpty().Max(point => point.Y) / 5) * 5);
        new Chart($"The bot along the levels, each point the mean of {window} levels around it", "level")
            .Add("levels won, %", new SkiaSharp.SKColor(0x7c, 0xe0, 0x8a), Chart.Smoothed(wins, window), 100)
            .Add("moves left after a win", new SkiaSharp.SKColor(0xff, 0xc8, 0x4a), Chart.Smoothed(left, window), top, isRight: true)
            .Write(file);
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
