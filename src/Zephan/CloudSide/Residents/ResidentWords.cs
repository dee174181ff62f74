using System.Text.Json;
using Zephan.PlayerData;

namespace Zephan.CloudSide;

/// <summary>What residents are called, call their teams, and say, in each of the game's languages.</summary>
public sealed class ResidentWords
{
    public sealed record Language(string[] Names, string[] Teams, string[] Descriptions, string[] Chat);

    ResidentWords(Dictionary<string, Language> languages, DTPeekRankTermData? leagueTerms) => (Languages, LeagueTerms) = (languages, leagueTerms);

    public IReadOnlyDictionary<string, Language> Languages { get; }

    /// <summary>The league's terms, which residents past its level join as players do; none keeps them out of it.</summary>
    public DTPeekRankTermData? LeagueTerms { get; }

    /// <summary>The language codes in a fixed order, so that a seed picks the same one each time.</summary>
    public IReadOnlyList<string> Codes => [.. Languages.Keys.Order(StringComparer.Ordinal)];

    /// <exception cref="IOException">The table cannot be read.</exception>
    public static ResidentWords Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "Data", "Residents", "ResidentWords.json");
        try
        {
            var languages = JsonSerializer.Deserialize<Dictionary<string, Language>>(File.ReadAllText(path))
                ?? throw new IOException($"{path} holds no languages");
            var terms = Path.Combine(contentRoot, "Data", "Ranks", "DTPeekRankTermData.json");
            var leagueTerms = File.Exists(terms) ? JsonSerializer.Deserialize<DTPeekRankTermData>(File.ReadAllText(terms)) : null;
            return new ResidentWords(languages, leagueTerms);
        }
        catch (JsonException error)
        {
            throw new IOException($"{path} cannot be read: {error.Message}", error);
        }
    }
}
