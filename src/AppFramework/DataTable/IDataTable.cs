namespace AppFramework.DataTable;

/// <summary>A table as the game sees it. It is empty until its read has completed.</summary>
public interface IDataTable<T> : IEnumerable<T> where T : class
{
    event EventHandler<ReadDataSuccessEventArgs>? ReadDataSuccess;

    event EventHandler<ReadDataFailureEventArgs>? ReadDataFailure;

    string Name { get; }

    string FullName { get; }

    Type Type { get; }

    int Count { get; }

    T? MinIdDataRow { get; }

    T? MaxIdDataRow { get; }

    T? this[int id] { get; }

    /// <summary>Starts to read an asset. Only the handlers that are attached by now hear how it ends.</summary>
    void ReadData(string dataTableAssetName, object? userData = null);

    bool HasDataRow(int id);

    T? GetDataRow(int id);

    T[] GetAllDataRows();
}
