/*
 * Carries one asset request from start to release. Execute hands the provider a ProvideHandle that
 * wraps this operation, and the provider's answer comes back through ProviderCompleted, either
 * during that call or later. An exception thrown by the provider becomes a failed operation.
 */
namespace AppFramework.Resource;

/// <summary>Asks a provider for one asset, and gives the asset back when it is destroyed.</summary>
sealed class ResourceProviderOperation<TObject>(IResourceProvider provider, IResourceLocation location)
    : ResourceOperationBase<TObject>, IGenericProviderOperation, ICachable
{
    public IResourceLocation Location => location;

    public IOperationCacheKey? Key { get; set; }

    public void ProviderCompleted<T>(T result, bool status, Exception? exception)
    {
        // A null answer passes only where TObject can be null: a null string completes a request
        // for a string, but for an int it counts as a mismatch.
        if (result is TObject || (result is null && default(TObject) is null))
        {
            Complete((TObject)(object)result!, status, exception);
            return;
        }

        var mismatch = new Exception(
            $"Provider of type with id  has provided a result of type {typeof(T)} which cannot be converted to requested type "
            + $"{typeof(TObject)}. The operation will be marked as failed.");
        Complete(default!, success: false, mismatch);
        throw mismatch;
    }

    protected override void Execute()
    {
        try
        {
            provider.Provide<TObject>(new ProvideHandle(this));
        }
        catch (Exception exception)
        {
            Complete(default!, success: false, exception);
        }
    }

    protected override void Destroy()
    {
        // A failed load has no asset to give back.
        if (Status == ResourceOperationStatus.Succeeded)
            provider.Release(location, Result);
    }
}
