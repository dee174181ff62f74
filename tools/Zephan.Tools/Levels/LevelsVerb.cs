using System.CommandLine;

namespace Zephan.Tools;

/// <summary>
/// Writes levels, from their drawings or their numbers, with the move limits of the tuning table. Each level stands on its
/// own, so a range rewrites just those levels, and they are composed side by side.
/// </summary>
sealed class LevelsVerb : IVerb
{
    const int UntunedMoves = 35;

    public Command Describe()
    {
        var levels = LevelRange.Argument();
        levels.Arity = ArgumentArity.ZeroOrOne;
        levels.DefaultValueFactory = _ => LevelRange.Parse($"1-{Zephan.Core.Constant.GameConfig.MaxLevel}")!;
        var command = new Command("levels", "Writes the levels given, or every level, into content/Levels, the same each time.") { levels };
        command.SetAction(given => Write(given.GetRequiredValue(levels)));
        return command;
    }

    static void Write(int[] numbers)
    {
        var table = new TuningTable();
        var untuned = 0;
        using (var progress = new Progress("levels", numbers.Length))
        {
            Parallel.ForEach(numbers, number =>
            {
                var level = Campaign.Level(number).ToLevel(number, UntunedMoves);
                if (table.Find(number, level) is { } tuning)
                    level.StepLimitAmount = tuning.Moves;
                else
                    Interlocked.Increment(ref untuned);
                File.WriteAllText(LevelFiles.PathOf(number), level.ToText("\n") + "\n");
                progress.Step();
            });
        }
        Console.WriteLine($"Wrote {numbers.Length} {(numbers.Length == 1 ? "level" : "levels")}; {untuned} of them wait for ./tool.sh tune.");
    }
}
