namespace Zephan.PlayerData;

/// <summary>What every map of the cloud save does with its items.</summary>
public abstract class DataSavePart : IDataSave
{
    public List<DataSaveInfo> dataSaveInfos = [];

    public abstract string DataNodeName { get; }

    public virtual void Init()
    {
        dataSaveInfos = [.. CreateItems()];
        dataSaveInfos.ForEach(item => item.Init());
        GameManager.DataSave.RegisterDataSave(this);
    }

    public bool CheckModified() => dataSaveInfos.Any(item => item.CheckModified());

    public Dictionary<string, object> Save() => Collect(item => item.Save());

    public Dictionary<string, object> SaveAll() => Collect(item => item.SaveAll());

    public virtual void LoadFromFirestore(IReadOnlyDictionary<string, object?> map)
    {
        foreach (var item in dataSaveInfos.Where(item => map.ContainsKey(item.dataName)))
            item.Load(map[item.dataName]);
    }

    public virtual void Set() => dataSaveInfos.ForEach(item => item.Set());

    public void Saved(IReadOnlyDictionary<string, object> written)
    {
        foreach (var item in dataSaveInfos.Where(item => written.ContainsKey(item.dataName)))
            item.Saved(written[item.dataName]);
    }

    protected abstract IEnumerable<DataSaveInfo> CreateItems();

    Dictionary<string, object> Collect(Func<DataSaveInfo, object?> value)
    {
        var map = new Dictionary<string, object>();
        foreach (var item in dataSaveInfos)
        {
            if (value(item) is { } given)
                map[item.dataName] = given;
        }

        return map;
    }
}
