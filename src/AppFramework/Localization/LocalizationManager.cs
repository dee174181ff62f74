/*
 * Stores the chosen language and forwards every translation request to the helper.
 * SetLocalizationHelper must come first, since the forwarding members throw without one; Language
 * can be used before that.
 */
namespace AppFramework.Localization;

/// <summary>The localization module: it knows the language and leaves the words to its helper.</summary>
sealed class LocalizationManager : AppFrameworkModule, ILocalizationManager
{
    ILocalizationHelper? localizationHelper;

    public Language Language
    {
        // Reads Unspecified until a language has been set.
        get;
        // Only stores the value: the helper is not told of the change.
        set => field = value != Language.Unspecified ? value : throw new AppFrameworkException("Language is invalid.");
    }

    public Language SystemLanguage => Helper.SystemLanguage;

    ILocalizationHelper Helper =>
        localizationHelper ?? throw new AppFrameworkException("You must set localization helper first.");

    public void SetLocalizationHelper(ILocalizationHelper helper) =>
        localizationHelper = helper ?? throw new AppFrameworkException("Localization helper is invalid.");

    public void LoadLocalizationData() => Helper.LoadLocalizationData();

    public string GetString(string key) => Helper.GetString(key);

    public string GetString(string key, params string[] args) => Helper.GetString(key, args);

    public bool HasRawString(string key) => Helper.HasRawString(key);

    public string? GetRawString(string key) => Helper.GetRawString(key);

    /// <summary>
    /// Nothing is released here, so the helper and the language remain set.
    /// </summary>
    public override void Shutdown() { }
}
