/*
 * Turns the text of a levels argument into level numbers. The argument's parser hands its single
 * token to Parse, and a null from there becomes the error that the user sees. One bad range
 * refuses the whole text.
 */
using System.CommandLine;
using System.Globalization;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>Levels as the command line names them: "7", "1-30", "100-4000/50" for every fiftieth, or several with commas.</summary>
static class LevelRange
{
    public static Argument<int[]> Argument() => new("levels")
    {
        Description = "FROM[-TO[/STEP]], or several with commas between them",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = given =>
        {
            var levels = Parse(given.Tokens[0].Value);
            if (levels is null)
                given.AddError($"'{given.Tokens[0].Value}' names no levels from 1 to {Constant.GameConfig.MaxLevel}.");
            return levels;
        },
    };

    /// <summary>Null for a text that is no such range.</summary>
    public static int[]? Parse(string text)
    {
        List<int> levels = [];
        foreach (var range in text.Split(','))
        {
            // A part that is no number becomes 0, which the check below refuses as start, end or
            // step: "7-" fails because its end is 0.
            var numbers = Array.ConvertAll(
                range.Split('-', '/'), part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0);
            var (from, to, step) = (numbers[0], numbers.ElementAtOrDefault(1), numbers.Length > 2 ? numbers[2] : 1);
            to = numbers.Length > 1 ? to : from;
            if (numbers.Length > 3 || from < 1 || to < from || to > Constant.GameConfig.MaxLevel || step < 1)
                return null;
            // The end is included only if a step lands on it: "1-10/4" gives 1, 5 and 9.
            levels.AddRange(Enumerable.Sequence(from, to, step));
        }
        return [.. levels.Distinct()];
    }
}
