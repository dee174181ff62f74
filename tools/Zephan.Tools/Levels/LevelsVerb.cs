using System.CommandLine;

namespace Zephan.Tools;

/// <summary>Writes all levels, from their drawings or their numbers, with the move limits of the tuning table.</summary>
sealed class LevelsVerb : IVerb
{
    const int UntunedMoves = 35;

    public Command Describe()
    {
        var command = new Command("levels", "Writes every level into content/Levels, the same each time.");
        command.SetAction(_ => Write());
        return command;
    }

    static void Write()
    {
        var (table, written, untuned) = (new TuningTable(), 0, 0);
        foreach (var (number, sketch) in Campaign.Levels())
        {
            var level = sketch.ToLevel(number, UntunedMoves);
            if (table.Find(number, level) is { } tuning)
                level.StepLimitAmount = tuning.Moves;
            else
                untuned++;
            File.WriteAllText(LevelFiles.PathOf(number), level.ToText("\n") + "\n");
            written++;
        }
        Console.WriteLine($"Wrote {written} levels; {untuned} of them wait for ./tool.sh tune.");
    }
}
