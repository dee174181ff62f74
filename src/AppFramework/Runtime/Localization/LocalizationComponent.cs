/*
 * Joins the localization module to the game and decides when fonts are loaded again. OnAttached
 * installs the translation helper and provides a font asset for each supported language. The first
 * language is then set, and Initialize loads the texts and checks that language's font; from then
 * on the Language setter does the font work. Text requests go straight to the module.
 */
using AppFramework.Localization;

namespace AppFramework.Runtime;

/// <summary>The player's language: its words, its font and the outlines made for that font.</summary>
public sealed partial class LocalizationComponent : ModuleComponent<ILocalizationManager>
{
    public string LocalizationHelperTypeName { get; init; } = typeof(DefaultLocalizationHelper).FullName!;

    /// <summary>The very first setting leaves the font to <see cref="Initialize"/>; every later change loads it anew.</summary>
    public Language Language
    {
        get => Module.Language;
        set
        {
            var previous = Module.Language;
            // Unspecified marks a language not yet set, so it is refused as a new value.
            if (value == Language.Unspecified)
            {
                Log.Error("Set unspecified language is invalid.");
                return;
            }

            // Must precede CheckFontAsset, which reads the language back from the module.
            Module.Language = value;
            // Going from Unspecified to German stops here, as does German to German; German to
            // French goes on to replace the font.
            if (previous == value || previous == Language.Unspecified)
                return;
            ClearFontAssets();
            CheckFontAsset();
        }
    }

    public Language SystemLanguage => Module.SystemLanguage;

    /// <summary>
    /// Expects the language to be set already, since the font check starts from it.
    /// </summary>
    public void Initialize()
    {
        Module.LoadLocalizationData();
        CheckFontAsset();
    }

    public bool CheckLanguageSupport(Language language) => SupportedLanguage.Includes(language);

    /// <inheritdoc cref="ILocalizationHelper.GetString(string)"/>
    public string GetString(string key) => Module.GetString(key);

    /// <inheritdoc cref="ILocalizationHelper.GetString(string, string[])"/>
    public string GetString(string key, params string[] args) => Module.GetString(key, args);

    public bool HasRawString(string key) => Module.HasRawString(key);

    public string? GetRawString(string key) => Module.GetRawString(key);

    protected override void OnAttached()
    {
        Module.SetLocalizationHelper(
            Helper.Attach<LocalizationHelperBase>(
                LocalizationHelperTypeName, "localization helper", Node, "Localization Helper"));
        // Registered under the font's name, the same address that the font check and load ask for.
        foreach (var supported in SupportedLanguage.All)
            Assets.Provide(supported.FontName, new FontAsset(supported.FontName));
    }

    /// <summary>
    /// Also cancels pending font callbacks, which would otherwise act on a destroyed component.
    /// </summary>
    protected override void OnDestroyed() => ClearFontAssets();
}
