namespace AppFramework.DataTable;

/// <summary>Loads and parses one kind of data asset for its owner.</summary>
public interface IDataProviderHelper<T>
{
    /// <returns>Whether the read was started.</returns>
    bool ReadData(
        T owner, string dataAssetName, EventHandler<ReadDataSuccessEventArgs>? readDataSuccess,
        EventHandler<ReadDataFailureEventArgs>? readDataFailure, object? userData);

    bool ParseData(T owner, string dataString);
}
