/*
 * Defines the shots command and runs it: picks the shots, has the photographer take them one by
 * one, then writes the contact sheets and a summary. Each finding goes through Report, whose count
 * decides the exit code.
 */
using System.CommandLine;
using AppFramework.Localization;

namespace Zephan.Tools;

/// <summary>Draws every form to a PNG and reports what is wrong with it.</summary>
sealed class ShotsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go" };
        var language = new Option<Language>("--language")
        {
            Description = "Such as German or ChineseSimplified",
            HelpName = "name",
            DefaultValueFactory = _ => Language.English,
        };
        var only = new Option<string[]>("--only")
        {
            Description = "Forms by name, or single looks as FORM-look",
            HelpName = "form",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command(
            "shots", "Draws every form in each of its looks, and lists what is wrong with them.") { folder, language, only };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(language), given.GetValue(only) ?? []));
        return command;
    }

    static int Run(string folder, Language language, string[] only)
    {
        // A form's name brings all its looks, a full name just one: TeamInfoMenu gives three
        // shots, TeamInfoMenu-leader one.
        var shots = ShotList.All().FindAll(shot => only.Length == 0 || only.Contains(shot.Form) || only.Contains(shot.Name));
        var problems = 0;
        // Searching the filtered list is enough, since a shot that matches any given name has been
        // kept.
        foreach (var unknown in only.Where(name => !shots.Exists(shot => name == shot.Form || name == shot.Name)))
            Report(unknown, "There is no such form.");
        if (!SupportedLanguage.Includes(language))
        {
            Report($"{language}", "The game does not speak this language.");
            // With no shots left the run still goes on to its summary, and the problem just
            // reported makes it end with 1.
            shots.Clear();
        }

        using var photographer = new Photographer(folder, language);
        foreach (var shot in shots)
            photographer.Take(shot).ForEach(problem => Report(shot.Name, problem));

        ContactSheet.WriteAll(folder, photographer.Pictures);
        Console.WriteLine($"{photographer.Pictures.Count} pictures, {problems} problems");
        return problems > 0 ? 1 : 0;

        void Report(string subject, string problem)
        {
            // Counts as it prints, so the total in the summary agrees with the lines above it.
            problems++;
            Console.WriteLine($"{subject}: {problem}");
        }
    }
}
