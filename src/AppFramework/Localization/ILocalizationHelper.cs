namespace AppFramework.Localization;

/// <summary>The source of translations behind the localization module.</summary>
public interface ILocalizationHelper
{
    Language SystemLanguage { get; }

    void LoadLocalizationData();

    /// <summary>The translation, or the key itself when there is none.</summary>
    string GetString(string key);

    /// <summary>
    /// The translation with its arguments filled in. A whole number in first place also chooses the plural form.
    /// </summary>
    string GetString(string key, params string[] args);

    bool HasRawString(string key);

    string? GetRawString(string key);
}
