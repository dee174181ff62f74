namespace AppFramework.Resource;

/// <summary>Starts operations and lets all requests for one asset share one load. Providers do the loading.</summary>
public interface IResourceManager
{
    int ResourceOperationCacheCount { get; }

    ResourceOperationHandle<HasAssetResult> HasAssetAsync(IResourceProvider provider, IResourceLocation location);

    /// <summary>Each call takes one reference, which the caller releases.</summary>
    ResourceOperationHandle<TObject> LoadAssetAsync<TObject>(IResourceProvider provider, IResourceLocation location);

    /// <summary>Drops one reference to the load that gave this asset.</summary>
    void Release<TObject>(TObject asset) where TObject : class?;

    void Release(ResourceOperationHandle handle);

    ResourceOperationHandle<TObject> StartOperation<TObject>(
        ResourceOperationBase<TObject> operation, ResourceOperationHandle dependency = default);
}
