/*
 * Compares a flag on the device with the one the cloud is known to hold: Init and Load fill
 * currentValue, CheckModified reads the device afresh, and Set writes currentValue back.
 */
namespace Zephan.PlayerData;

/// <summary>A flag of the cloud save.</summary>
public sealed class DataSaveInfo_Bool(string dataName, string playerDataName, bool defaultValue) : DataSaveInfo(dataName, playerDataName)
{
    public readonly bool defaultValue = defaultValue;
    public bool currentValue;

    bool LocalValue => Player.GetBool(playerDataName, defaultValue);

    public override void Init() => currentValue = LocalValue;

    public override object? Known => currentValue;

    public override bool CheckModified() => LocalValue != currentValue;

    public override object? SaveAll() => LocalValue;

    /// <summary>
    /// Null or any other type leaves the known flag unchanged.
    /// </summary>
    public override void Load(object? value) => currentValue = value is bool flag ? flag : currentValue;

    public override void Set() => Player.SetBool(playerDataName, currentValue);
}
