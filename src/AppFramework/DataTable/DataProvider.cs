/*
 * Stands between a table and the helper that knows its data format. SetDataProviderHelper has to
 * come first, since ReadData and ParseData throw without a helper. Both run the helper through
 * Guarded, so they share one rule for exceptions.
 */
namespace AppFramework.DataTable;

/// <summary>Reads data for its owner through a helper, and turns whatever goes wrong into the framework's exception.</summary>
public sealed class DataProvider<T>(T owner)
{
    IDataProviderHelper<T>? helper;

    public event EventHandler<ReadDataSuccessEventArgs>? ReadDataSuccess;

    public event EventHandler<ReadDataFailureEventArgs>? ReadDataFailure;

    public void SetDataProviderHelper(IDataProviderHelper<T> dataProviderHelper) =>
        helper = dataProviderHelper ?? throw new AppFrameworkException("Data provider helper is invalid.");

    public void ReadData(string dataAssetName, object? userData)
    {
        var reader = helper ?? throw new AppFrameworkException("You must set data provider helper first.");
        // The events are passed as they stand at this call, so a handler attached later is not
        // told of this read. A false result becomes an exception here, while ParseData hands it
        // back to its caller.
        if (!Guarded("read", () => reader.ReadData(owner, dataAssetName, ReadDataSuccess, ReadDataFailure, userData)))
            throw new AppFrameworkException($"Load data failure in data provider helper, data asset name '{dataAssetName}'.");
    }

    public bool ParseData(string dataString)
    {
        var parser = helper ?? throw new AppFrameworkException("You must set data helper first.");
        if (dataString == null)
            throw new AppFrameworkException("Data string is invalid.");
        return Guarded("parse", () => parser.ParseData(owner, dataString));
    }

    static bool Guarded(string verb, Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not AppFrameworkException)
        {
            // The first exception is kept as the inner one. An AppFrameworkException passes
            // through unwrapped.
            throw new AppFrameworkException($"Can not {verb} data string with exception '{error}'.", error);
        }
    }
}
