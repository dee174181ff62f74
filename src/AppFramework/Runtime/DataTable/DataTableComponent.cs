/*
 * Gives the game typed access to the tables that the data table module holds. On creation it makes
 * two parsing helpers from their type names, one for tables of rows and one for JSON tables, and
 * hands both to the module. After that its methods forward to the module, except Get, which
 * fetches row 0 of a table and throws if the table or the row is missing.
 */
using System.Text.Json.Serialization.Metadata;
using AppFramework.DataTable;

namespace AppFramework.Runtime;

/// <summary>The game's way to its data tables.</summary>
public sealed class DataTableComponent : ModuleComponent<IDataTableManager>
{
    /// <summary>
    /// Read once, in OnCreated, so it has to be set in the object initializer.
    /// </summary>
    public string DataTableHelperTypeName { get; init; } = typeof(DefaultDataTableHelper).FullName!;

    public string JsonDataTableHelperTypeName { get; init; } = typeof(JsonDataTableHelper).FullName!;

    /// <summary>Where the JSON tables' classes are described, for a JSON helper that reads them; see <see cref="JsonDataTableHelper.Types"/>.</summary>
    public IJsonTypeInfoResolver? JsonTypes { get; init; }

    public int Count => Module.Count;

    public IDataTable<T> CreateDataRowDataTable<T>(string? name = null) where T : class, IDataRow, new() =>
        Module.CreateDataRowDataTable<T>(name);

    public IDataTable<T> CreateJsonDataTable<T>(string? name = null) where T : class => Module.CreateJsonDataTable<T>(name);

    public bool HasDataTable<T>(string? name = null) where T : class => Module.HasDataTable<T>(name);

    /// <summary>
    /// Returns null for a table that does not exist, where Get throws.
    /// </summary>
    public IDataTable<T>? GetDataTable<T>(string? name = null) where T : class => Module.GetDataTable<T>(name);

    /// <summary>The one object of a JSON table that has been read.</summary>
    public T Get<T>(string? name = null) where T : class =>
        GetDataTable<T>(name)?.GetDataRow(0)
        ?? throw new AppFrameworkException($"Data table '{new TypeNamePair(typeof(T), name)}' has not been read.");

    public DataTableBase[] GetAllDataTables() => Module.GetAllDataTables();

    public void GetAllDataTables(List<DataTableBase> results) => Module.GetAllDataTables(results);

    public bool DestroyDataTable<T>(string? name = null) where T : class => Module.DestroyDataTable<T>(name);

    protected override void OnCreated()
    {
        base.OnCreated();
        Module.SetDataProviderHelper(Helper.Create<DataTableHelperBase>(DataTableHelperTypeName, "dataTable Helper"));
        var json = Helper.Create<DataTableHelperBase>(JsonDataTableHelperTypeName, "dataTable Helper");
        // JsonTypes matters only to a JsonDataTableHelper; another helper class ignores it, and
        // without it the helper stays with reflection. It is set before the module receives the
        // helper, so the first table read already uses it.
        if (json is JsonDataTableHelper described && JsonTypes is not null)
            described.Types = JsonTypes;
        Module.SetJsonDataProviderHelper(json);
    }
}
