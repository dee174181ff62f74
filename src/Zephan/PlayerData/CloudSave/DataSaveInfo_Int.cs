/*
 * Tracks a whole number on the device against currentValue, the number the cloud is known to hold,
 * and converts whatever number type the document returns. Init starts from the device, Load takes
 * the cloud's value, and Set writes it back.
 */
using System.Globalization;

namespace Zephan.PlayerData;

/// <summary>A whole number of the cloud save.</summary>
public sealed class DataSaveInfo_Int(string dataName, string playerDataName, int defaultValue) : DataSaveInfo(dataName, playerDataName)
{
    public readonly int defaultValue = defaultValue;
    public int currentValue;

    int LocalValue => Player.GetInt(playerDataName, defaultValue);

    public override void Init() => currentValue = LocalValue;

    public override object? Known => currentValue;

    public override bool CheckModified() => LocalValue != currentValue;

    public override object? SaveAll() => LocalValue;

    /// <summary>
    /// The text "12.6" becomes 13, and a long of 3000000000 is held at 2147483647. Null or
    /// unreadable text keeps the known number.
    /// </summary>
    public override void Load(object? value) => currentValue = ToInt(value) ?? currentValue;

    public override void Set() => Player.SetInt(playerDataName, currentValue);

    /// <summary>Any number, or a text of one, as a whole number; none for anything else.</summary>
    public static int? ToInt(object? value) => value switch
    {
        long whole => (int)Math.Clamp(whole, int.MinValue, int.MaxValue),
        int whole => whole,
        double real when double.IsFinite(real) => (int)Math.Clamp(Math.Round(real), int.MinValue, int.MaxValue),
        string text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => ToInt(parsed),
        _ => null,
    };
}
