/*
 * Takes the term files one category at a time and checks them in both directions: the terms quoted
 * in the code must be in the file, and the terms in the file must be mentioned somewhere. Faults
 * then compares the translations of each term with the English one, language by language.
 * Placeholders such as {0} are cut out or compared as sets along the way, because code and
 * translations may arrange them differently.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zephan.Tools;

/// <summary>
/// Every term is used and has all languages with the same placeholders, none of them left in English; every term that
/// is asked for exists.
/// </summary>
sealed partial class TermCheck : IContentCheck
{
    /// <summary>
    /// Terms of this category are looked for by their bare key, without a category in front.
    /// </summary>
    const string NoCategory = "General";

    // Thai puts no spaces between words, so a zero-width space marks where a line may break; a run of Thai letters
    // longer than this is sure to hold more than one word.
    const int LongestThaiWord = 20;

    static readonly string[] Languages =
        ["en", "ar", "de", "es", "fr", "it", "ja", "ko", "pl", "pt", "ru", "th", "tr", "vi", "zh-Hans", "zh-Hant"];

    // Names, which stay as they are in every language.
    static readonly string[] Names = ["Zephan", "Black Friday", "Halloween"];

    // Words that a language writes just as English does.
    static readonly Dictionary<string, string[]> SameWords = new()
    {
        ["de"] = ["OK", "Normal", "Level", "Name", "Shop", "Team", "Teams", "Link", "Orange", "Ball", "Ring"],
        ["es"] = ["Normal", "Combo", "Pagoda"],
        ["fr"] = ["OK", "Normal", "Combo", "Dragon", "Monument", "Notifications", "Bouquet", "Orange", "Cupcake", "Yo-yo"],
        ["it"] = ["OK", "Combo", "Pagoda", "Area", "Picnic", "Cupcake", "Yo-yo"],
        ["ja"] = ["OK"],
        ["pl"] = ["OK", "Pagoda"],
        ["pt"] = ["OK", "Normal", "Combo"],
        ["tr"] = ["Normal", "Pagoda"],
        ["vi"] = ["OK", "Yo-yo"],
    };

    public string BlindSpot => "whether a translation is a good one.";

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        foreach (var (category, file) in Content.Files("Text"))
        {
            var terms = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file))!;
            foreach (var (text, user) in mentions.InCode("", $"""{category}\.[^"\n]+"""))
            {
                // For the category "Map", "Map.Title" loses four characters and leaves "Title".
                // The source spells a line break as a backslash and an n, while the parsed JSON
                // key holds the real character.
                var key = text[(category.Length + 1)..].Replace("\\n", "\n");
                // A text with a brace is filled in at run time, so it need not be a key as it
                // stands.
                if (!terms.ContainsKey(key) && !text.Contains('{'))
                    yield return $"{user}: no term '{text}'.";
            }

            foreach (var (key, translations) in terms)
            {
                string[] spellings = category == NoCategory ? [key] : [$"{category}.{key}", $"{category}/{key}"];
                // Mentions stores quoted texts with their holes cut out: "Level {0}" is kept as
                // "Level ", which only the second look-up can find among them.
                if (!spellings.Any(term => mentions.Include(term) || mentions.Include(Placeholder().Replace(term, ""))))
                    yield return $"Nothing uses the term '{spellings[0]}'.";
                foreach (var fault in Faults(translations))
                    yield return $"The term '{spellings[0]}' {fault}.";
            }
        }
    }

    /// <summary>
    /// Yields at most one fault for each language. The blank test comes first because the later
    /// branches index the translation directly.
    /// </summary>
    static IEnumerable<string> Faults(Dictionary<string, string> translations)
    {
        // As sets, order and repetition do not count: "{0} of {1}" agrees with "{1}: {0}", but not
        // with "{0}" alone.
        var english = Placeholders(translations.GetValueOrDefault("en", ""));
        foreach (var language in Languages)
        {
            if (string.IsNullOrWhiteSpace(translations.GetValueOrDefault(language)))
                yield return $"lacks {language}";
            else if (!english.SetEquals(Placeholders(translations[language])))
                yield return $"has other placeholders in {language} than in en";
            else if (language == "th" && ThaiRun().Matches(translations[language]).Any(run => run.Length > LongestThaiWord))
                yield return "has Thai words that are not marked apart";
            else if (language != "en" && IsEnglishCopy(translations["en"], translations[language], language))
                yield return $"is left in English in {language}";
        }
    }

    /// <summary>
    /// Letters must remain once the placeholders are gone, so "{0}/{1}" may be the same everywhere.
    /// What remains has to equal a listed entry as a whole: "Level {0}" leaves "Level", which
    /// passes in German and is reported in French.
    /// </summary>
    static bool IsEnglishCopy(string english, string translation, string language)
    {
        var words = Placeholder().Replace(translation, "").Trim();
        return translation == english && words.Any(char.IsLetter) && !Names.Contains(words)
            && !SameWords.GetValueOrDefault(language, []).Contains(words);
    }

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The zero-width space lies outside this range and so ends a run, as do spaces, Latin letters
    /// and ordinary digits. Vowel signs and tone marks lie inside it and add to the length.
    /// </summary>
    [GeneratedRegex(@"[\u0e00-\u0e7f]+")]
    private static partial Regex ThaiRun();
}
