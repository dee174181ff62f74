using System.Text.Json;

namespace AppFramework.Localization;

/// <summary>All terms with their translations, by language code.</summary>
public sealed class LanguageSourceData(IReadOnlyDictionary<string, Dictionary<string, string>> terms)
{
    /// <summary>The address at which data can be put in place of the text files.</summary>
    public const string Address = "DefaultLanguageData";

    const string NoCategory = "General", Blank = "---", FallbackCode = "en";

    public MissingTranslationAction OnMissingTranslation { get; init; } = MissingTranslationAction.Fallback;

    /// <summary>Reads the files of "Text"; null when there are none.</summary>
    public static LanguageSourceData? Load()
    {
        var terms = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (category, path) in Content.Files("Text"))
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllBytes(path));
            foreach (var (key, words) in file ?? [])
                terms[category == NoCategory ? key : $"{category}.{key}"] = words;
        }

        return terms.Count > 0 ? new LanguageSourceData(terms) : null;
    }

    /// <summary>Null for an unknown term or language.</summary>
    public string? GetTranslation(string term, Language language)
    {
        if (SupportedLanguage.Find(language) is not { } supported || Find(term) is not { } words)
            return null;
        var translation = words.GetValueOrDefault(supported.Code) is { Length: > 0 } own ? own : OnMissingTranslation switch
        {
            MissingTranslationAction.Fallback => words.GetValueOrDefault(FallbackCode, ""),
            MissingTranslationAction.ShowWarning => $"<!-Missing Translation [{term}]-!>",
            MissingTranslationAction.ShowTerm => term,
            _ => "",
        };
        return translation == Blank ? "" : translation;
    }

    // A slash ends the category just as a dot does.
    Dictionary<string, string>? Find(string term) =>
        terms.GetValueOrDefault(term)
            ?? (term.Split('/', 2) is [var category, var key] ? terms.GetValueOrDefault($"{category}.{key}") : null);
}
