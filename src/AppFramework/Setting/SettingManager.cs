/*
 * Guards a replaceable settings store. Every call reaches the store through the Store property,
 * which throws until SetSettingHelper has been called, and calls that take a name refuse a null or
 * empty one. Values and defaults pass through unchanged, so what is kept, and how, depends on the
 * store.
 */
namespace AppFramework.Setting;

/// <summary>The module that checks each request before it reaches the store.</summary>
sealed class SettingManager : AppFrameworkModule, ISettingManager
{
    ISettingHelper? helper;

    public int Count => Store.Count;

    ISettingHelper Store => Required(helper);

    /// <summary>
    /// Null throws before the assignment, so a store set earlier stays in place.
    /// </summary>
    public void SetSettingHelper(ISettingHelper settingHelper) => helper = Required(settingHelper);

    public bool Load() => Store.Load();

    public bool Save() => Store.Save();

    public string[]? GetAllSettingNames() => Store.GetAllSettingNames();

    /// <summary>
    /// Store is evaluated before the name, so with no store set the exception speaks of the helper
    /// even if the name is bad too.
    /// </summary>
    public bool HasSetting(string name) => Store.HasSetting(Required(name));

    public bool RemoveSetting(string name) => Store.RemoveSetting(Required(name));

    public void RemoveAllSettings() => Store.RemoveAllSettings();

    public bool GetBool(string name, bool defaultValue) => Store.GetBool(Required(name), defaultValue);

    public void SetBool(string name, bool value) => Store.SetBool(Required(name), value);

    public int GetInt(string name, int defaultValue) => Store.GetInt(Required(name), defaultValue);

    public void SetInt(string name, int value) => Store.SetInt(Required(name), value);

    public float GetFloat(string name, float defaultValue) => Store.GetFloat(Required(name), defaultValue);

    public void SetFloat(string name, float value) => Store.SetFloat(Required(name), value);

    public string GetString(string name, string defaultValue) => Store.GetString(Required(name), defaultValue);

    public void SetString(string name, string? value) => Store.SetString(Required(name), value);

    public override void Shutdown() { }

    static ISettingHelper Required(ISettingHelper? helper) =>
        helper ?? throw new AppFrameworkException("Setting helper is invalid.");

    /// <summary>
    /// Only null and empty are refused; a name made of spaces passes.
    /// </summary>
    static string Required(string name) =>
        string.IsNullOrEmpty(name) ? throw new AppFrameworkException("Setting name is invalid.") : name;
}
