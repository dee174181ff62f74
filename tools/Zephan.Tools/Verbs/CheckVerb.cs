/*
 * Runs the content checks whose class names start with the given word, and prints what they find.
 * The checks run one after another, each on a game that is closed before the next opens, while one
 * Mentions goes to them all. Equal problems count once, blind spots are listed outside the count,
 * and the exit code is 1 for any problem or when no check matched.
 */
using System.CommandLine;

namespace Zephan.Tools;

/// <summary>Runs every <see cref="IContentCheck"/>.</summary>
sealed class CheckVerb : IVerb
{
    public Command Describe()
    {
        var only = new Argument<string>("only") { Description = "One check, such as sound", DefaultValueFactory = _ => "" };
        var command = new Command("check", "Loads all content, and lists what is missing, malformed or unused.") { only };
        command.SetAction(given => Run(given.GetRequiredValue(only)));
        return command;
    }

    static int Run(string only)
    {
        var mentions = new Mentions();
        var checks = Discovery.All<IContentCheck>()
            .Where(check => check.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)).ToList();
        List<string> problems = checks.Count == 0
            ? [$"There is no check '{only}'."]
            : [.. checks.SelectMany(check => Run(check, mentions)).Distinct()];

        problems.ForEach(Console.WriteLine);
        foreach (var blindSpot in checks.Select(check => check.BlindSpot).OfType<string>())
            Console.WriteLine($"Not checked: {blindSpot}");
        Console.WriteLine($"{problems.Count} problems");
        return problems.Count > 0 ? 1 : 0;
    }

    static List<string> Run(IContentCheck check, Mentions mentions)
    {
        using var game = TestGame.Open().ExpectError("");
        List<string> problems = [];
        Diagnostics.Guard(() => problems.AddRange(check.FindProblems(game, mentions)));
        // Errors that the game logged during the check count as problems too.
        return [.. problems, .. game.Logged.Where(line => line.IsError).Select(line => line.ToString())];
    }
}
