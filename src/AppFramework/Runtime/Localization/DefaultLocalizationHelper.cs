/*
 * Answers text requests from a LanguageSourceData that LoadLocalizationData fetches once. Both
 * GetString overloads go through Find, which logs a missing translation, and fall back to the key
 * itself, so a caller still has something to show. The language is read from the manager at each
 * lookup, so a change of language needs no new load.
 */
using System.Globalization;
using AppFramework.Localization;

namespace AppFramework.Runtime;

/// <summary>Translates from the text files of the content folder.</summary>
public sealed class DefaultLocalizationHelper : LocalizationHelperBase
{
    readonly ILocalizationManager manager = AppFrameworkEntry.GetModule<ILocalizationManager>();
    LanguageSourceData? languageSourceData;

    public override Language SystemLanguage => Locales.LanguageOf(Stage.Desktop.Locale);

    public override void LoadLocalizationData()
    {
        // An already loaded source is kept; after a failed load the field is still null, so the
        // next call tries again.
        languageSourceData ??= Assets.Find<LanguageSourceData>(LanguageSourceData.Address) ?? LanguageSourceData.Load();
        if (languageSourceData is null)
            Log.Error("Language data {0} is missing.", LanguageSourceData.Address);
    }

    public override string GetString(string key) => Find(key) ?? key;

    public override string GetString(string key, params string[] args)
    {
        if (Find(key) is not { } format)
            return key;
        // Only the first argument chooses the plural form: "3" gives the count 3, while "abc" or
        // "3.5" does not parse and leaves the format as it is.
        if (args is [var first, ..] && int.TryParse(first, CultureInfo.InvariantCulture, out var count))
            format = Plurals.GetPluralTranslation(format, Plurals.GetPluralType(manager.Language, count));
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException exception)
        {
            // A format that asks for {2} with only two arguments lands here, and the error becomes
            // the text instead of reaching the caller.
            return $"<Error>{key},{format},{exception.Message}";
        }
    }

    public override bool HasRawString(string key) => GetRawString(key) is not null;

    public override string? GetRawString(string key)
    {
        if (!string.IsNullOrEmpty(key))
            return languageSourceData?.GetTranslation(key, manager.Language);
        Log.Error("Key is invalid.");
        return null;
    }

    string? Find(string key)
    {
        var translation = GetRawString(key);
        if (translation is null)
            Log.Warning("Localization key {0} is not exist", key);
        return translation;
    }
}
