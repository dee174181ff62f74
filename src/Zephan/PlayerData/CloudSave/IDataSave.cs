namespace Zephan.PlayerData;

/// <summary>One map of the cloud save: a group of saved values that travel together under one name.</summary>
public interface IDataSave
{
    /// <summary>The map's name in the document.</summary>
    string DataNodeName { get; }

    /// <summary>
    /// Builds the items, takes the values that the device kept of what the cloud last took (the device's own where it
    /// kept none), and registers the part.
    /// </summary>
    void Init();

    bool CheckModified();

    /// <summary>The values that changed since they were last known to the cloud.</summary>
    Dictionary<string, object> Save();

    void LoadFromFirestore(IReadOnlyDictionary<string, object?> map);

    /// <summary>Writes the values last known to the cloud to the device.</summary>
    void Set();

    /// <summary>Every value that the device has.</summary>
    Dictionary<string, object> SaveAll();

    /// <summary>The cloud now holds these values, which a write of <see cref="Save"/> or <see cref="SaveAll"/> carried.</summary>
    void Saved(IReadOnlyDictionary<string, object> written);
}
