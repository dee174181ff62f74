/*
 * Lists the playable languages once, in All, and answers lookups from a dictionary built on it.
 * LanguageSourceData uses Code to pick a translation, and Plurals uses Includes to decide whether
 * plural rules apply. A language missing from All, such as PortugueseBrazil, gives null from Find.
 */
namespace AppFramework.Localization;

/// <summary>A language that the game speaks, with its code in the text files and the address of its font.</summary>
public sealed record SupportedLanguage(Language Language, string Code, string FontName)
{
    const string LatinFont = "BANGOPRO SDF", ChineseFont = "SOURCEHANSANSCN-Chinese SDF", HeavyFont = "SOURCEHANSANSCN-HEAVY SDF";

    public static IReadOnlyList<SupportedLanguage> All { get; } =
    [
        new(Language.English, "en", LatinFont),
        new(Language.Arabic, "ar", "Lalezar-Regular SDF"),
        new(Language.German, "de", LatinFont),
        new(Language.Spanish, "es", LatinFont),
        new(Language.French, "fr", LatinFont),
        new(Language.Italian, "it", LatinFont),
        new(Language.Japanese, "ja", "DelaGothicOne-Regular SDF"),
        new(Language.Korean, "ko", "BlackHanSans-Regular SDF"),
        new(Language.Polish, "pl", LatinFont),
        new(Language.PortuguesePortugal, "pt", LatinFont),
        new(Language.Russian, "ru", HeavyFont),
        new(Language.Thai, "th", "Mitr-SemiBold SDF"),
        new(Language.Turkish, "tr", LatinFont),
        new(Language.Vietnamese, "vi", HeavyFont),
        new(Language.ChineseSimplified, "zh-Hans", ChineseFont),
        new(Language.ChineseTraditional, "zh-Hant", ChineseFont),
    ];

    /// <summary>
    /// Must stay below All, since static initialisers run in textual order and All would still be
    /// null. A language listed twice would make ToDictionary throw, and the type would fail to
    /// initialise.
    /// </summary>
    static readonly Dictionary<Language, SupportedLanguage> ByLanguage = All.ToDictionary(supported => supported.Language);

    public static SupportedLanguage? Find(Language language) => ByLanguage.GetValueOrDefault(language);

    public static bool Includes(Language language) => ByLanguage.ContainsKey(language);
}
