/*
 * Stores settings by passing each call to the platform's preferences, with no cache or key prefix
 * in between. Booleans travel through the integer methods. Names cannot be listed, so Count and
 * GetAllSettingNames give the interface's answers for a store that cannot tell.
 */
using AppFramework.Setting;
using Zephan.Services;

namespace AppFramework.Runtime;

/// <summary>Keeps each setting as one entry of the preferences, whose keys it shares with the player's data.</summary>
public sealed class PreferencesSettingHelper : ISettingHelper
{
    public int Count => -1;

    static Preferences Store => Platform.Preferences;

    public bool Load() => true;

    public bool Save()
    {
        Store.Save();
        return true;
    }

    public string[]? GetAllSettingNames()
    {
        Log.Warning("GetAllSettingNames is not supported.");
        return null;
    }

    public bool HasSetting(string name) => Store.HasKey(name);

    public bool RemoveSetting(string name)
    {
        // Asked before the delete, because afterwards the key is gone and the result could not
        // tell whether it had been there.
        var existed = Store.HasKey(name);
        Store.DeleteKey(name);
        return existed;
    }

    /// <summary>The player's data goes too.</summary>
    public void RemoveAllSettings() => Store.DeleteAll();

    /// <summary>
    /// A bool is kept as an int: 1 for true, 0 for false. Any other stored number, such as 2, reads
    /// as true.
    /// </summary>
    public bool GetBool(string name, bool defaultValue) => GetInt(name, defaultValue ? 1 : 0) != 0;

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public int GetInt(string name, int defaultValue) => Store.GetInt(name, defaultValue);

    public void SetInt(string name, int value) => Store.SetInt(name, value);

    public float GetFloat(string name, float defaultValue) => Store.GetFloat(name, defaultValue);

    public void SetFloat(string name, float value) => Store.SetFloat(name, value);

    public string GetString(string name, string defaultValue) => Store.GetString(name, defaultValue);

    public void SetString(string name, string? value) => Store.SetString(name, value);
}
