/*
 * Turns a request for a table into an asset load and reports the outcome through the caller's two
 * handlers. ReadData returns once the load is under way; when it completes, the owner parses the
 * text, and success or failure is raised from there. Subclasses supply only ParseData.
 */
using AppFramework.DataTable;
using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Loads a table's text through the resource component. Each kind of table has its own way to parse it.</summary>
public abstract class DataTableHelperBase : IDataProviderHelper<DataTableBase>
{
    ResourceComponent? resources;

    /// <summary>
    /// True means that the load was started, not that the table was read; a missing asset or bad
    /// text shows up later in readDataFailure.
    /// </summary>
    public bool ReadData(
        DataTableBase owner, string dataAssetName, EventHandler<ReadDataSuccessEventArgs>? readDataSuccess,
        EventHandler<ReadDataFailureEventArgs>? readDataFailure, object? userData)
    {
        resources ??= GameEntry.GetComponent<ResourceComponent>();
        if (resources == null)
        {
            Log.Fatal("Resource component is invalid.");
            return false;
        }

        var load = resources.LoadAssetAsync<string>(dataAssetName);
        load.Completed += _ =>
        {
            if (load.Status != ResourceOperationStatus.Succeeded)
            {
                Log.Error("Load Datatable Asset {0} Failed", dataAssetName);
                var reason = load.OperationException?.Message;
                Raise(readDataFailure, ReadDataFailureEventArgs.Create(dataAssetName, reason, userData));
                return;
            }
            if (owner.ParseData(load.Result))
                Raise(readDataSuccess, ReadDataSuccessEventArgs.Create(dataAssetName, 0, userData));
            else
                Raise(readDataFailure, ReadDataFailureEventArgs.Create(dataAssetName, null, userData));
            // The text is given back after parsing, so the table must not rely on the loaded asset
            // staying.
            resources.Release(load);
        };
        return true;
    }

    public abstract bool ParseData(DataTableBase owner, string dataString);

    void Raise<T>(EventHandler<T>? handlers, T e) where T : AppFrameworkEventArgs
    {
        handlers?.Invoke(this, e);
        // The arguments return to the pool as soon as the handlers are done, so a handler copies
        // what it wants to keep.
        ReferencePool.Release(e);
    }
}
