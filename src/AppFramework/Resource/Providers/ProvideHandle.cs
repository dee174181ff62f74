namespace AppFramework.Resource;

/// <summary>All that a provider sees of a request: what is asked for, and where to answer.</summary>
public readonly struct ProvideHandle(IGenericProviderOperation operation)
{
    public IResourceLocation Location => operation.Location;

    public void Complete<T>(T result, bool status, Exception? exception = null) =>
        operation.ProviderCompleted(result, status, exception);
}
