namespace AppFramework.Setting;

/// <summary>A store of typed values by name that outlive the run.</summary>
public interface ISettingHelper
{
    /// <summary>-1 if the store cannot tell.</summary>
    int Count { get; }

    bool Load();

    bool Save();

    /// <summary>None if the store cannot tell.</summary>
    string[]? GetAllSettingNames();

    bool HasSetting(string name);

    /// <returns>Whether there was such a setting.</returns>
    bool RemoveSetting(string name);

    void RemoveAllSettings();

    bool GetBool(string name, bool defaultValue = false);

    void SetBool(string name, bool value);

    int GetInt(string name, int defaultValue = 0);

    void SetInt(string name, int value);

    float GetFloat(string name, float defaultValue = 0);

    void SetFloat(string name, float value);

    string GetString(string name, string defaultValue = "");

    void SetString(string name, string? value);
}
