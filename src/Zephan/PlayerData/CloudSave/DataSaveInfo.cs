namespace Zephan.PlayerData;

/// <summary>One value of the cloud save: its short name in the document, and the saved value on the device.</summary>
public abstract class DataSaveInfo(string dataName, string playerDataName)
{
    public readonly string dataName = dataName;
    public readonly string playerDataName = playerDataName;

    /// <summary>Uploads even when unchanged.</summary>
    public bool alwaysSave;

    protected static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>Takes the device's value as the one the cloud knows; the part then puts in the one it kept, if any.</summary>
    public abstract void Init();

    /// <summary>The value the cloud knows; none while it is unknown.</summary>
    public abstract object? Known { get; }

    public abstract bool CheckModified();

    /// <summary>The device's value when it differs from the one the cloud knows; none when it does not.</summary>
    public virtual object? Save() => CheckModified() || alwaysSave ? SaveAll() : null;

    /// <summary>The device's value; none for a text that was never saved.</summary>
    public abstract object? SaveAll();

    /// <summary>Takes a value read from the cloud.</summary>
    public abstract void Load(object? value);

    /// <summary>The cloud took this value, so it is the one it knows now.</summary>
    public void Saved(object value) => Load(value);

    /// <summary>Writes the value the cloud knows to the device.</summary>
    public abstract void Set();
}
