/*
 * Turns a locale string into a Language. LanguageOf splits the string, settles Chinese by its
 * second part, then looks the first part up among the supported languages and last in Others.
 */
using AppFramework.Localization;

namespace AppFramework.Runtime;

/// <summary>Reads the desktop's locale, such as "de_AT" or "zh-Hant".</summary>
public static class Locales
{
    // The languages that the game knows by name but does not speak.
    static readonly Dictionary<string, Language> Others = new()
    {
        ["af"] = Language.Afrikaans,
        ["eu"] = Language.Basque,
        ["be"] = Language.Belarusian,
        ["bg"] = Language.Bulgarian,
        ["ca"] = Language.Catalan,
        ["cs"] = Language.Czech,
        ["da"] = Language.Danish,
        ["nl"] = Language.Dutch,
        ["et"] = Language.Estonian,
        ["fo"] = Language.Faroese,
        ["fi"] = Language.Finnish,
        ["el"] = Language.Greek,
        ["he"] = Language.Hebrew,
        ["hu"] = Language.Hungarian,
        ["is"] = Language.Icelandic,
        ["id"] = Language.Indonesian,
        ["lv"] = Language.Latvian,
        ["lt"] = Language.Lithuanian,
        ["nb"] = Language.Norwegian,
        ["ro"] = Language.Romanian,
        ["sr"] = Language.SerboCroatian,
        ["sk"] = Language.Slovak,
        ["sl"] = Language.Slovenian,
        ["sv"] = Language.Swedish,
        ["uk"] = Language.Ukrainian,
    };

    /// <summary>
    /// The cases run in order, so "zh-Hant" and "zh_TW" become Traditional while "zh_CN" and a bare
    /// "zh" fall through to Simplified. For "de_AT.UTF-8" only "de" counts. Case matters, and an
    /// unknown code gives the default value of Language. An empty string still splits into one
    /// empty part, so parts[0] exists.
    /// </summary>
    public static Language LanguageOf(string locale) => locale.Split('_', '-', '.') switch
    {
        ["zh", "TW" or "HK" or "MO" or "Hant", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        var parts =>
            SupportedLanguage.All.FirstOrDefault(one => one.Code == parts[0])?.Language ?? Others.GetValueOrDefault(parts[0]),
    };
}
