using System.CommandLine;

namespace Zephan.Tools;

/// <summary>Plays at random for a while, and reports each error, negative balance and dead end with the seed that repeats it.</summary>
sealed class MonkeyVerb : IVerb
{
    /// <summary>The game time of one run from a fresh profile; a longer play is several runs, of seeds one apart.</summary>
    const int RunMinutes = 10;

    public Command Describe()
    {
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => RunMinutes, Description = "Minutes of game time" };
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1, Description = "The seed of the first run" };
        var command = new Command("monkey", "Taps, drags, resizes, restarts and fails services at random. "
            + "Each problem comes with the seed that repeats it; the last line is 'N inputs, N errors, N stuck'.")
        {
            minutes, seed,
        };
        command.SetAction(given => Play(given.GetValue(minutes), given.GetValue(seed)));
        return command;
    }

    static int Play(double minutes, long seed)
    {
        var (inputs, errors, stuck, levels) = (0, 0, 0, 0);
        for (var left = minutes; left > 0; left -= RunMinutes, seed++)
        {
            var monkey = new Monkey(seed, Console.WriteLine);
            monkey.Play(TimeSpan.FromMinutes(Math.Min(left, RunMinutes)));
            (inputs, errors, stuck) = (inputs + monkey.Inputs, errors + monkey.Errors, stuck + monkey.Stuck);
            levels += monkey.LevelsEntered;
        }

        Console.WriteLine($"{minutes:0.#} minutes of game time, {levels} levels entered");
        Console.WriteLine($"{inputs} inputs, {errors} errors, {stuck} stuck");
        return errors + stuck > 0 ? 1 : 0;
    }
}
