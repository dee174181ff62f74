using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zephan.Tools;

/// <summary>Every term is used and has all languages with the same placeholders; every term that is asked for exists.</summary>
sealed partial class TermCheck : IContentCheck
{
    const string NoCategory = "General";

    static readonly string[] Languages =
        ["en", "ar", "de", "es", "fr", "it", "ja", "ko", "pl", "pt", "ru", "th", "tr", "vi", "zh-Hans", "zh-Hant"];

    public string BlindSpot => "whether a translation is a good one.";

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        foreach (var (category, file) in Content.Files("Text"))
        {
            var terms = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file))!;
            foreach (var (text, user) in mentions.InCode("", $"""{category}\.[^"\n]+"""))
            {
                var key = text[(category.Length + 1)..].Replace("\\n", "\n");
                if (!terms.ContainsKey(key) && !text.Contains('{'))
                    yield return $"{user}: no term '{text}'.";
            }

            foreach (var (key, translations) in terms)
            {
                string[] spellings = category == NoCategory ? [key] : [$"{category}.{key}", $"{category}/{key}"];
                if (!spellings.Any(term => mentions.Include(term) || mentions.Include(Placeholder().Replace(term, ""))))
                    yield return $"Nothing uses the term '{spellings[0]}'.";
                foreach (var fault in Faults(translations))
                    yield return $"The term '{spellings[0]}' {fault}.";
            }
        }
    }

    static IEnumerable<string> Faults(Dictionary<string, string> translations)
    {
        var english = Placeholders(translations.GetValueOrDefault("en", ""));
        foreach (var language in Languages)
        {
            if (string.IsNullOrWhiteSpace(translations.GetValueOrDefault(language)))
                yield return $"lacks {language}";
            else if (!english.SetEquals(Placeholders(translations[language])))
                yield return $"has other placeholders in {language} than in en";
        }
    }

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
