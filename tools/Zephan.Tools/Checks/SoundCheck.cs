/*
 * Holds the sound files, the sound names quoted in the code and the catalogue in Sounds.Names
 * against each other. Files are grouped by name and by recipe, names are compared in both
 * directions, and Listen then synthesises each sound of the catalogue to judge the result.
 */
namespace Zephan.Tools;

/// <summary>Every recipe can be heard, is played and is its own sound; every sound that is played exists.</summary>
sealed class SoundCheck : IContentCheck
{
    const float ShortestTune = 45;

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        var files = Content.AllPaths("Sounds").ToList();
        // The second search also finds names that reach a Play call through a variable or a table
        // in code. Union keeps a text found by both searches in one file as a single entry.
        var played = mentions.InCode(@"Play(Audio|UISound|Music)\(").Union(mentions.InCode("", @"(SFX|music)_\w+"));
        return
        [
            .. files.GroupBy(Path.GetFileName).Where(same => same.Count() > 1).Select(same => $"Two sounds are {same.Key}."),
            .. files.GroupBy(Recipe).Where(same => same.Count() > 1)
                .Select(same => $"These sounds are the same: {string.Join(", ", same.Select(Path.GetFileName))}."),
            .. played.Where(use => !Sounds.Names.Contains(use.Text)).Select(use => $"{use.File}: no sound '{use.Text}'."),
            .. Sounds.Names.Where(name => !mentions.Include(name)).Select(name => $"Nothing plays the sound '{name}'."),
            .. Sounds.Names.Select(Listen).OfType<string>(),
        ];
    }

    /// <summary>What a file makes, without its comments and spacing, and in any order of its lines.</summary>
    static string Recipe(string path) => string.Join('\n', File.ReadLines(path)
        .Select(line => string.Join(' ', line.Split('#')[0].Split(' ', '\t').Where(word => word.Length > 0)))
        .Where(line => line.Length > 0).Order(StringComparer.Ordinal));

    /// <summary>
    /// Returns null for a good sound, which OfType drops from the list of problems.
    /// </summary>
    static string? Listen(string name)
    {
        try
        {
            var clip = Sounds.Find(name)!;
            var samples = clip.Synthesise().Result;
            // The sum is not finite if either part is not, so one test covers both. A clip without
            // samples passes the first test and is caught by the second, as All holds for an empty
            // list.
            if (!samples.All(sample => float.IsFinite(sample.X + sample.Y)) || samples.All(sample => sample.Length() < 0.01f))
                return $"The sound '{name}' cannot be heard.";
            return name.StartsWith("music") && clip.Length < ShortestTune ? $"The tune '{name}' is too short." : null;
        }
        catch (FormatException error)
        {
            return $"The sound '{name}' is malformed: {error.Message}";
        }
    }
}
