/*
 * Keeps row tables and JSON tables in one dictionary, keyed by type and name. The helper for a
 * kind must be set before a table of that kind is created. Both create methods go through Add,
 * which registers the table and gives it its helper; the caller then starts the read on the table.
 * Destroying a table or shutting the module down also shuts the tables themselves down.
 */
namespace AppFramework.DataTable;

/// <inheritdoc cref="IDataTableManager"/>
public sealed partial class DataTableManager : AppFrameworkModule, IDataTableManager
{
    readonly Dictionary<TypeNamePair, DataTableBase> dataTables = [];
    /// <summary>
    /// Each table receives its helper on creation, so setting another one affects only tables
    /// created afterwards.
    /// </summary>
    IDataProviderHelper<DataTableBase>? rowHelper, jsonHelper;

    public int Count => dataTables.Count;

    public void SetDataProviderHelper(IDataProviderHelper<DataTableBase> helper) =>
        rowHelper = helper ?? throw new AppFrameworkException("Data provider helper is invalid.");

    public void SetJsonDataProviderHelper(IDataProviderHelper<DataTableBase> helper) =>
        jsonHelper = helper ?? throw new AppFrameworkException("Json Data provider helper is invalid.");

    public IDataTable<T> CreateDataRowDataTable<T>(string? name = null) where T : class, IDataRow, new() =>
        Add(new DataTable<T>(name), rowHelper ?? throw new AppFrameworkException("You must set data provider helper first."));

    public IDataTable<T> CreateJsonDataTable<T>(string? name = null) where T : class =>
        Add(new JsonDataTable<T>(name),
            jsonHelper ?? throw new AppFrameworkException("You must set json data provider helper first."));

    public bool HasDataTable<T>(string? name = null) where T : class => GetDataTable<T>(name) != null;

    public IDataTable<T>? GetDataTable<T>(string? name = null) where T : class =>
        (IDataTable<T>?)dataTables.GetValueOrDefault(new TypeNamePair(typeof(T), name));

    public DataTableBase[] GetAllDataTables() => [.. dataTables.Values];

    public void GetAllDataTables(List<DataTableBase> results) => results.Refill(dataTables.Values);

    public bool DestroyDataTable<T>(string? name = null) where T : class
    {
        // Once the entry is gone, the same type and name can be created again.
        if (!dataTables.Remove(new TypeNamePair(typeof(T), name), out var table))
            return false;
        table.Shutdown();
        return true;
    }

    public override void Shutdown()
    {
        foreach (var table in dataTables.Values)
            table.Shutdown();
        dataTables.Clear();
    }

    TTable Add<TTable>(TTable table, IDataProviderHelper<DataTableBase> helper) where TTable : DataTableBase
    {
        // Both kinds share these keys, so a JSON table and a row table with the same type and name
        // exclude each other.
        if (!dataTables.TryAdd(new TypeNamePair(table.Type, table.Name), table))
            throw new AppFrameworkException($"Already exist data table '{table.FullName}'.");
        table.SetDataProviderHelper(helper);
        return table;
    }
}
