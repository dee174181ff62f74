/*
 * Joins the parts that tables have in common: a name, a data provider and the operations a helper
 * needs to fill them. ReadData and ParseData go to the provider, which passes this table to the
 * helper as the owner. The helper can then add what it has read through AddDataRow, whose meaning
 * each derived table decides.
 */
namespace AppFramework.DataTable;

/// <summary>A table as its module and its helper see it, whatever its rows are.</summary>
public abstract class DataTableBase
{
    readonly DataProvider<DataTableBase> dataProvider;

    protected DataTableBase(string? name)
    {
        // Name is never null: a table created without one has the empty name.
        Name = name ?? "";
        dataProvider = new DataProvider<DataTableBase>(this);
    }

    public event EventHandler<ReadDataSuccessEventArgs>? ReadDataSuccess
    {
        // Subscribers are kept by the provider, because it is the provider that hands them to the
        // helper.
        add => dataProvider.ReadDataSuccess += value;
        remove => dataProvider.ReadDataSuccess -= value;
    }

    public event EventHandler<ReadDataFailureEventArgs>? ReadDataFailure
    {
        add => dataProvider.ReadDataFailure += value;
        remove => dataProvider.ReadDataFailure -= value;
    }

    public string Name { get; }

    public string FullName => new TypeNamePair(Type, Name).ToString();

    public abstract Type Type { get; }

    public abstract int Count { get; }

    public void SetDataProviderHelper(IDataProviderHelper<DataTableBase> helper) => dataProvider.SetDataProviderHelper(helper);

    public void ReadData(string dataTableAssetName, object? userData = null) =>
        dataProvider.ReadData(dataTableAssetName, userData);

    public bool ParseData(string dataTableString) => dataProvider.ParseData(dataTableString);

    public abstract bool HasDataRow(int id);

    public abstract bool AddDataRow(object? rawData);

    public abstract bool RemoveDataRow(int id);

    public abstract void RemoveAllDataRows();

    public abstract void Shutdown();
}
