namespace AppFramework.DataTable;

/// <summary>Holds the data tables, each known by the class of its rows and an optional name.</summary>
public interface IDataTableManager
{
    int Count { get; }

    void SetDataProviderHelper(IDataProviderHelper<DataTableBase> helper);

    void SetJsonDataProviderHelper(IDataProviderHelper<DataTableBase> helper);

    IDataTable<T> CreateDataRowDataTable<T>(string? name = null) where T : class, IDataRow, new();

    IDataTable<T> CreateJsonDataTable<T>(string? name = null) where T : class;

    bool HasDataTable<T>(string? name = null) where T : class;

    IDataTable<T>? GetDataTable<T>(string? name = null) where T : class;

    DataTableBase[] GetAllDataTables();

    void GetAllDataTables(List<DataTableBase> results);

    bool DestroyDataTable<T>(string? name = null) where T : class;
}
