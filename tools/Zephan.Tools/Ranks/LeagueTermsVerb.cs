using System.CommandLine;
using System.Globalization;
using System.Text;
using Zephan.Engine;

namespace Zephan.Tools;

/// <summary>Writes the league's term table: a term a week, each from a Monday to the next, from a Monday in the past.</summary>
sealed class LeagueTermsVerb : IVerb
{
    /// <summary>The first term's Monday. Past terms stay, so that a registered player's term is found by its number.</summary>
    static readonly DateTime FirstMonday = new(2024, 1, 1);

    /// <summary>The last term starts before this day.</summary>
    static readonly DateTime Until = new(2076, 1, 1);

    /// <summary>The league opens above the last level; a league win sets the level to one above this.</summary>
    const int StartLevel = 4000;

    public Command Describe()
    {
        var command = new Command("league-terms", "Writes content/Data/Ranks/DTPeekRankTermData.json, the same each time.");
        command.SetAction(_ => Write());
        return command;
    }

    static void Write()
    {
        var rows = new StringBuilder("{\n  \"peekRankTermDatas\": [\n");
        var (term, start) = (1, FirstMonday);
        for (; start < Until; (term, start) = (term + 1, start.AddDays(7)))
        {
            var comma = start.AddDays(7) < Until ? "," : "";
            rows.Append(CultureInfo.InvariantCulture,
                $"    {{ \"Term\": {term}, \"StartTime\": \"{start:yyyy/MM/dd}\", \"EndTime\": \"{start.AddDays(7):yyyy/MM/dd}\", \"StartLevel\": {StartLevel} }}{comma}\n");
        }

        rows.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(Content.Root, "Data", "Ranks", "DTPeekRankTermData.json"), rows.ToString());
        Console.WriteLine($"Wrote {term - 1} terms, the last ending {start:yyyy/MM/dd}.");
    }
}
