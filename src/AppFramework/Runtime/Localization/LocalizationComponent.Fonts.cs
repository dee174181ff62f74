/*
 * Finds, loads and releases the font of the current language and its text materials.
 * CheckFontAsset asks whether the font is on disk; if so, UseFont takes the loaded font and fires
 * LanguageChangeEventArgs, and if it is missing or needs a download, Language is set to English,
 * whose setter starts over. Handles pass through Keep and callbacks through WhenDone, so
 * ClearFontAssets can release the loads and silence late answers in one go.
 */
using AppFramework.Localization;
using AppFramework.Resource;

namespace AppFramework.Runtime;

public sealed partial class LocalizationComponent
{
    /// <summary>
    /// Keyed by the full preset address, so the same preset name under two fonts makes two entries.
    /// </summary>
    readonly Dictionary<string, TextMaterial> textMaterialPresets = [];
    /// <summary>
    /// Holds checks as well as loads, until the next clearing releases them together.
    /// </summary>
    readonly List<ResourceOperationHandle> loadAssetHandles = [];

    // Counts the clearings, so that an answer meant for an earlier language is dropped.
    int fontGeneration;

    /// <summary>Tells whether a language's font is on this machine, after each check.</summary>
    public event Action<Language, HasAssetResult>? CheckFontAssetComplete;

    public FontAsset? CurrentFont { get; private set; }

    /// <summary>The font of the current language has been loaded, or has failed to.</summary>
    public bool InitFontComplete { get; private set; }

    static ResourceComponent Resource =>
        GameEntry.GetComponent<ResourceComponent>() ?? throw new AppFrameworkException("Resource component is invalid.");

    static EventComponent Events =>
        GameEntry.GetComponent<EventComponent>() ?? throw new AppFrameworkException("Event component is invalid.");

    /// <summary>
    /// Both the load address and the cache key: font "Sans" with preset "Outline" gives "Sans -
    /// Outline".
    /// </summary>
    public static string PresetAddress(string fontName, string name) => $"{fontName} - {name}";

    /// <summary>
    /// Null, with an error logged, for a language that is not supported; callers must handle the
    /// null.
    /// </summary>
    public string? GetFontName(Language language)
    {
        var name = SupportedLanguage.Find(language)?.FontName;
        if (name is null)
            Log.Error("GetFontName fail - {0} Language is not support!", language);
        return name;
    }

    /// <summary>
    /// The component keeps this handle and releases it at the next clearing, so the caller need
    /// not.
    /// </summary>
    public ResourceOperationHandle<HasAssetResult> HasFontAsset(Language language) =>
        Keep(Resource.HasAssetAsync<FontAsset>(FontAddress(language)));

    public ResourceOperationHandle<FontAsset> LoadFontAsset(Language language) =>
        Keep(Resource.LoadAssetAsync<FontAsset>(FontAddress(language)));

    public void GetTextMaterialPresetAsync(string name, Action<TextMaterial?> completeAction) =>
        GetTextMaterialPresetAsync(name, GetFontName(Language), completeAction);

    /// <summary>Answers at once from the cache, later after a load, and never when the load fails.</summary>
    public void GetTextMaterialPresetAsync(string name, string? fontName, Action<TextMaterial?> completeAction)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(fontName))
        {
            Log.Error("PresetMaterial name is invalid");
            completeAction(null);
            return;
        }

        var preset = PresetAddress(fontName, name);
        if (textMaterialPresets.TryGetValue(preset, out var cached))
        {
            completeAction(cached);
            return;
        }

        // The cache is filled only on completion, so a second request made meanwhile starts a load
        // of its own. A clearing before completion drops the callback too.
        WhenDone(Keep(Resource.LoadAssetAsync<TextMaterial>(preset)), load =>
        {
            if (load.Status == ResourceOperationStatus.Succeeded)
                completeAction(textMaterialPresets[preset] = load.Result);
            else
                Log.Error("Load PresetMaterial {0} fail", preset);
        });
    }

    // A language without a font is asked for under its own name, where nothing is, and so gives way to English.
    string FontAddress(Language language) => GetFontName(language) ?? $"{language} font";

    void CheckFontAsset()
    {
        // Captured because the fallback below changes Language, while the event must still report
        // the language that was checked.
        var language = Language;
        WhenDone(HasFontAsset(language), check =>
        {
            // The result is read only after success; a failed check counts as NotExist in the
            // event but keeps the current language.
            var succeeded = check.Status == ResourceOperationStatus.Succeeded;
            var result = succeeded ? check.Result : HasAssetResult.NotExist;
            // Stays false only while a font load is to follow. The switch to English resets it
            // through the setter; if the language is English already, the setter returns early, so
            // it stays true and the check does not repeat.
            InitFontComplete = result != HasAssetResult.AssetOnDisk;
            if (!succeeded)
                Log.Error("Check font asset {0} fail - {1}", language, check.OperationException?.Message ?? "");
            else if (result == HasAssetResult.AssetOnDisk)
                WhenDone(LoadFontAsset(language), UseFont);
            else
                Language = Language.English;
            CheckFontAssetComplete?.Invoke(language, result);
        });
    }

    void UseFont(ResourceOperationHandle<FontAsset> load)
    {
        // Set before the status is looked at, so that a failed load also ends the wait.
        InitFontComplete = true;
        if (load.Status != ResourceOperationStatus.Succeeded)
        {
            Log.Error("Load font asset {0} fail - {1}", Language, load.OperationException?.Message ?? "");
            return;
        }

        (CurrentFont, Fonts.Language) = (load.Result, SupportedLanguage.Find(Language)!.Code);
        // Fired after CurrentFont and Fonts.Language are set, so that listeners find the new font
        // in place.
        Events.Fire(this, LanguageChangeEventArgs.Create(Language, this));
    }

    void ClearFontAssets()
    {
        textMaterialPresets.Clear();
        // Looks the component up directly because the Resource property throws when there is none,
        // and this also runs while the component is being destroyed.
        foreach (var handle in loadAssetHandles)
            GameEntry.GetComponent<ResourceComponent>()?.Release(handle);
        loadAssetHandles.Clear();
        (CurrentFont, InitFontComplete) = (null, false);
        // Makes callbacks that are still pending fail the comparison in WhenDone.
        fontGeneration++;
    }

    ResourceOperationHandle<T> Keep<T>(ResourceOperationHandle<T> handle)
    {
        loadAssetHandles.Add(handle);
        return handle;
    }

    void WhenDone<T>(ResourceOperationHandle<T> handle, Action<ResourceOperationHandle<T>> action)
    {
        // Remembers the count at the time of the request: a load begun at 3 and finished after a
        // clearing compares 3 with 4, and its action is not run.
        var generation = fontGeneration;
        handle.Completed += done =>
        {
            if (generation == fontGeneration)
                action(done);
        };
    }
}
