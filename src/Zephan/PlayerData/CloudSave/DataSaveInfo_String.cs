namespace Zephan.PlayerData;

/// <summary>A text of the cloud save. A text that the device never saved is left out of uploads.</summary>
public sealed class DataSaveInfo_String(string dataName, string playerDataName, string? defaultValue = null)
    : DataSaveInfo(dataName, playerDataName)
{
    public readonly string? defaultValue = defaultValue;
    public string? currentValue;

    string? LocalValue => Player.HasKey(playerDataName) ? Player.GetString(playerDataName) : defaultValue;

    public override void Init() => currentValue = LocalValue;

    public override object? Known => currentValue;

    public override bool CheckModified() => LocalValue != currentValue;

    public override object? SaveAll() => LocalValue;

    public override void Load(object? value) => currentValue = value as string ?? currentValue;

    public override void Set()
    {
        if (currentValue is not null)
            Player.SetString(playerDataName, currentValue);
    }
}
