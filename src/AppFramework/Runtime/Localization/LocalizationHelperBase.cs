/*
 * Combines the ILocalizationHelper contract with Component, so that Helper.Attach puts an
 * implementation on a node of its own; a subclass supplies the system language, the data and the
 * lookups.
 */
using AppFramework.Localization;

namespace AppFramework.Runtime;

/// <summary>A source of translations that lives in the scene.</summary>
public abstract class LocalizationHelperBase : Component, ILocalizationHelper
{
    public abstract Language SystemLanguage { get; }

    public abstract void LoadLocalizationData();

    public abstract string GetString(string key);

    public abstract string GetString(string key, params string[] args);

    public abstract bool HasRawString(string key);

    public abstract string? GetRawString(string key);
}
