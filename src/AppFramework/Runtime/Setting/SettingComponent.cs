/*
 * Gives features typed settings by name, handing nearly all the work to the setting module. The
 * store is created from its type name and installed in OnAttached, and OnStarted then loads it.
 * Dates are the one type handled here: they are written as invariant text through SetString and
 * parsed again on reading.
 */
using AppFramework.Setting;
using static System.Globalization.CultureInfo;

namespace AppFramework.Runtime;

/// <summary>Typed values by name that outlive the run, for features that keep their state apart from the player's data.</summary>
public sealed class SettingComponent : ModuleComponent<ISettingManager>
{
    public const string DefaultDateTimeFormet = "yyyy-MM-dd HH:mm:ss";

    public string SettingHelperTypeName { get; init; } = typeof(PreferencesSettingHelper).FullName!;

    /// <summary>Stands for a time that is not set.</summary>
    public DateTime MinDateTime { get; } = new(2000, 1, 1);

    public int Count => Module.Count;

    public void Save() => Module.Save();

    public string[]? GetAllSettingNames() => Module.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => results.Refill(GetAllSettingNames() ?? []);

    public bool HasSetting(string name) => Module.HasSetting(name);

    public void RemoveSetting(string name) => Module.RemoveSetting(name);

    public void RemoveAllSettings() => Module.RemoveAllSettings();

    public bool GetBool(string name, bool defaultValue = false) => Module.GetBool(name, defaultValue);

    public void SetBool(string name, bool value) => Module.SetBool(name, value);

    public int GetInt(string name, int defaultValue = 0) => Module.GetInt(name, defaultValue);

    public void SetInt(string name, int value) => Module.SetInt(name, value);

    public float GetFloat(string name, float defaultValue = 0) => Module.GetFloat(name, defaultValue);

    public void SetFloat(string name, float value) => Module.SetFloat(name, value);

    public string GetString(string name, string defaultValue = "") => Module.GetString(name, defaultValue);

    public void SetString(string name, string? value) => Module.SetString(name, value);

    /// <returns>False, with <see cref="MinDateTime"/>, for a time that is not set or not readable.</returns>
    public bool GetDateTime(string name, out DateTime value)
    {
        // A failed parse leaves the value at year 1, so it is replaced by the marker that callers
        // compare with.
        if (!DateTime.TryParse(GetString(name), InvariantCulture, out value))
            value = MinDateTime;
        // A stored 2000-01-01 00:00:00 parses well but still gives false, since that moment is the
        // marker itself.
        return value != MinDateTime;
    }

    /// <summary>
    /// Earlier times are raised to the marker, so year 1 is read back as not set. The format drops
    /// fractions: 12:00:00.750 returns as 12:00:00.
    /// </summary>
    public void SetDateTime(string name, DateTime value) =>
        SetString(name, (value < MinDateTime ? MinDateTime : value).ToString(DefaultDateTimeFormet, InvariantCulture));

    /// <summary>
    /// The module throws on any access to the store until this has run.
    /// </summary>
    protected override void OnAttached() =>
        Module.SetSettingHelper(Helper.Create<ISettingHelper>(SettingHelperTypeName, "setting Helper"));

    protected override void OnStarted()
    {
        if (!Module.Load())
            Log.Error("Load settings failure.");
    }
}
