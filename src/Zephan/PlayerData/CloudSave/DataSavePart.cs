/*
 * Handles a list of items as one named map, with the subclass supplying the items. Save and
 * SaveAll collect device values for an upload; Saved and LoadFromFirestore move the known values
 * on and keep them for the next run. The device's own values change only in Set.
 */
namespace Zephan.PlayerData;

/// <summary>What every map of the cloud save does with its items.</summary>
public abstract class DataSavePart : IDataSave
{
    public List<DataSaveInfo> dataSaveInfos = [];

    public abstract string DataNodeName { get; }

    public virtual void Init()
    {
        // The items must exist before the kept copies are applied to them, and registration comes
        // last so that the component receives a filled part.
        dataSaveInfos = [.. CreateItems()];
        CloudCopies.Start(DataNodeName, dataSaveInfos);
        GameManager.DataSave.RegisterDataSave(this);
    }

    public bool CheckModified() => dataSaveInfos.Any(item => item.CheckModified());

    public Dictionary<string, object> Save() => Collect(item => item.Save());

    public Dictionary<string, object> SaveAll() => Collect(item => item.SaveAll());

    public virtual void LoadFromFirestore(IReadOnlyDictionary<string, object?> map)
    {
        // An item missing from the map keeps its known value.
        foreach (var item in dataSaveInfos.Where(item => map.ContainsKey(item.dataName)))
            item.Load(map[item.dataName]);
        Keep();
    }

    public virtual void Set() => dataSaveInfos.ForEach(item => item.Set());

    public void Saved(IReadOnlyDictionary<string, object> written)
    {
        foreach (var item in dataSaveInfos.Where(item => written.ContainsKey(item.dataName)))
            item.Saved(written[item.dataName]);
        Keep();
    }

    /// <summary>Keeps the values that the cloud knows on the device, for the next run to compare with.</summary>
    public void Keep() => CloudCopies.Keep(DataNodeName, dataSaveInfos);

    protected abstract IEnumerable<DataSaveInfo> CreateItems();

    Dictionary<string, object> Collect(Func<DataSaveInfo, object?> value)
    {
        var map = new Dictionary<string, object>();
        foreach (var item in dataSaveInfos)
        {
            // Null means unchanged or never saved, so the name is left out; an empty map drops the
            // part from the upload.
            if (value(item) is { } given)
                map[item.dataName] = given;
        }

        return map;
    }
}
