/*
 * Gives typed access to the platform's preferences for the rest of the player data. Getters and
 * setters check the key through IsValid, and flags, dates and arrays are encoded on top of plain
 * ints and strings. Setters only hand the value to the store; Save is a separate step that the
 * caller takes.
 */
using System.Globalization;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.PlayerData;

public sealed partial class PlayerDataComponent
{
    // 0 is left free, so that a flag that was never set can be told from one that is false.
    const int StoredFalse = 1, StoredTrue = 2;
    /// <summary>
    /// A text that itself contains a line break would come back from GetStringArray as two entries.
    /// </summary>
    const char IntSeparator = '|', TextSeparator = '\n';

    static Preferences Store => Platform.Preferences;

    /// <summary>
    /// An invalid key gives 0, not the caller's default; the other plain getters likewise return
    /// their type's empty value.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => IsValid(key) ? Store.GetInt(key, defaultValue) : 0;

    public float GetFloat(string key, float defaultValue = 0) => IsValid(key) ? Store.GetFloat(key, defaultValue) : 0;

    public string GetString(string key, string defaultValue = "") => IsValid(key) ? Store.GetString(key, defaultValue) : "";

    /// <summary>
    /// A missing key or a stored 0 gives the default, 1 gives false and any other number true. So
    /// NewPlayer, whose default is true, reads true until SetBool has stored 1.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        IsValid(key) && (Store.GetInt(key, 0) is not 0 and var stored ? stored != StoredFalse : defaultValue);

    public DateTime GetDateTime(string key) => GetDateTime(key, DateTimeMin);

    /// <summary>
    /// A missing and an unreadable date both end in the default, without a warning.
    /// </summary>
    public DateTime GetDateTime(string key, DateTime defaultValue) => ParseDateTime(GetString(key)) ?? defaultValue;

    public void SetInt(string key, int value)
    {
        if (IsValid(key))
            Store.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        if (IsValid(key))
            Store.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        if (IsValid(key))
            Store.SetString(key, value);
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? StoredTrue : StoredFalse);

    /// <summary>
    /// Dates before DateTimeMin are raised to it. The invariant culture keeps the text readable by
    /// ParseDateTime after the device's language changes.
    /// </summary>
    public void SetDateTime(string key, DateTime value) =>
        SetString(key, (value < DateTimeMin ? DateTimeMin : value).ToString(DefaultDateTimeFormet, CultureInfo.InvariantCulture));

    public int[] GetIntArray(string key)
    {
        try
        {
            // One bad piece discards the whole array: "3|x|5" gives an empty one and a warning.
            return HasKey(key) ? Array.ConvertAll(GetString(key).Split(IntSeparator), CommaList.ParseInt) : [];
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Warning("Saved array '{0}' is unreadable: {1}", key, error.Message);
            return [];
        }
    }

    /// <summary>
    /// The default value and size matter only while the key is missing; a stored array keeps its
    /// own length.
    /// </summary>
    public string[] GetStringArray(string key, string defaultValue = "", int defaultSize = 0) =>
        HasKey(key) ? GetString(key).Split(TextSeparator) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    /// <returns>False for an empty array, which leaves the stored value as it is.</returns>
    public bool SetIntArray(string key, int[] values) => SetArray(key, IntSeparator, values);

    /// <inheritdoc cref="SetIntArray"/>
    public bool SetStringArray(string key, string[] values) => SetArray(key, TextSeparator, values);

    public bool HasKey(string key) => IsValid(key) && Store.HasKey(key);

    public void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Forgets every saved value, the settings included.</summary>
    public void Clear() => Store.DeleteAll();

    public void Save() => Store.Save();

    /// <summary>
    /// Null lets callers tell an unreadable time from a real one: lives restart their recovery, and
    /// timed goods report it.
    /// </summary>
    static DateTime? ParseDateTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;

    static bool IsValid(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            return true;
        Log.Error("PlayerDataName name is invalid.");
        return false;
    }

    bool SetArray<T>(string key, char separator, T[] values)
    {
        // An empty array would be joined to an empty text, which Split reads back as one entry,
        // not none.
        if (values.Length == 0)
            return false;
        SetString(key, string.Join(separator, values));
        return true;
    }
}
