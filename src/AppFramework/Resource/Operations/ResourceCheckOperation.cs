/*
 * Runs a provider's check as an operation: Execute passes the provider a handle to this operation,
 * and ProviderCompleted takes in the answer.
 */
namespace AppFramework.Resource;

/// <summary>Asks a provider whether an asset could be loaded now.</summary>
sealed class ResourceCheckOperation(IResourceProvider provider, IResourceLocation location)
    : ResourceOperationBase<HasAssetResult>, IGenericProviderOperation
{
    public IResourceLocation Location => location;

    public void ProviderCompleted<T>(T result, bool status, Exception? exception) =>
        Complete((HasAssetResult)(object)result!, status, exception);

    protected override void Execute()
    {
        try
        {
            provider.CheckAsset(new ProvideHandle(this));
        }
        catch (Exception exception)
        {
            // An exception from the provider becomes a failed result. If the operation is already
            // done, Complete ignores this call.
            Complete(HasAssetResult.NotExist, success: false, exception);
        }
    }
}
