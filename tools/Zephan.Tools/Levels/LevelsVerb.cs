using System.CommandLine;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>Writes the levels that are not made by hand. A number always gives the same level.</summary>
sealed class LevelsVerb : IVerb
{
    const int FirstGenerated = 6;

    public Command Describe()
    {
        var last = new Argument<int>("last") { DefaultValueFactory = _ => Constant.GameConfig.MaxLevel };
        var command = new Command("levels", $"Writes the levels from {FirstGenerated} on into content/Levels.") { last };
        command.SetAction(given => Write(given.GetValue(last)));
        return command;
    }

    static void Write(int last)
    {
        for (var number = FirstGenerated; number <= last; number++)
            File.WriteAllText(Path.Combine(Content.Root, "Levels", $"{number}.txt"), PlainLevel.Make(number).ToText("\n") + "\n");
        Console.WriteLine($"Wrote levels {FirstGenerated} to {last}.");
    }
}
