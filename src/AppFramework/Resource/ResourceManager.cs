/*
 * Starts resource operations, shares those already in the cache and runs their completion
 * callbacks in Update. LoadAssetAsync looks for an operation under its key first; a hit gains a
 * reference, a miss is cached and started, after its dependencies if it has any. Once a load
 * succeeds, Track maps the asset to its handle, which is how Release can work from the bare asset.
 * Operations reach back through RegisterForDeferredCallback and RemoveOperationFromCache, as Start
 * passes them the manager.
 */
namespace AppFramework.Resource;

/// <summary>The module that caches the operations and delivers their deferred callbacks once per frame.</summary>
sealed class ResourceManager : AppFrameworkModule, IResourceManager, IResourceManagerHelper
{
    readonly Dictionary<IOperationCacheKey, IResourceOperation> cache = [];
    /// <summary>
    /// Compares by reference, so two assets that are equal by their own Equals still keep separate
    /// handles.
    /// </summary>
    readonly Dictionary<object, ResourceOperationHandle> resultToHandle = new(ReferenceEqualityComparer.Instance);
    readonly Queue<IResourceOperation> deferred = new();

    public int ResourceOperationCacheCount => cache.Count;

    /// <summary>
    /// Goes past the cache, so each call asks the provider anew.
    /// </summary>
    public ResourceOperationHandle<HasAssetResult> HasAssetAsync(IResourceProvider provider, IResourceLocation location) =>
        StartOperation(new ResourceCheckOperation(provider, location));

    public ResourceOperationHandle<TObject> LoadAssetAsync<TObject>(IResourceProvider provider, IResourceLocation location)
    {
        // The requested type is part of the key because a shared operation is handed back as a
        // handle of TObject.
        var key = new LocationCacheKey(location ?? throw new AppFrameworkException("Resource location is null"), typeof(TObject));
        if (Share(key) is { } shared)
            return shared.Convert<TObject>();

        var operation = Cache(new ResourceProviderOperation<TObject>(provider, location) { Key = key });
        // Attached before the start, so that a provider that answers at once is tracked as well.
        operation.Completed += Track;
        if (!location.HasDependencies)
            return StartOperation(operation);

        var dependencies = LoadAll<TObject>(provider, location.Dependencies);
        // The group's reference lasts as long as this operation, so the dependencies outlive the
        // asset that needs them.
        operation.Destroyed += _ => dependencies.Release();
        return StartOperation(operation, dependencies);
    }

    /// <summary>
    /// Gives up one reference per call: an asset loaded twice through the cache has to be released
    /// twice.
    /// </summary>
    public void Release<TObject>(TObject asset) where TObject : class?
    {
        if (asset == null)
        {
            Log.Warning("ResourceManager.Release() - trying to release null object.");
        }
        else if (resultToHandle.TryGetValue(asset, out var handle))
        {
            handle.Release();
        }
        else
        {
            Log.Error("ResourceManager.Release was called on an object that ResourceManager was not previously aware of.  "
                + "Thus nothing is being released");
        }
    }

    public void Release(ResourceOperationHandle handle) => handle.Release();

    public ResourceOperationHandle<TObject> StartOperation<TObject>(
        ResourceOperationBase<TObject> operation, ResourceOperationHandle dependency = default)
    {
        operation.Start(this, dependency);
        return new ResourceOperationHandle<TObject>(operation);
    }

    public void RegisterForDeferredCallback(IResourceOperation operation, bool incrementRefCount)
    {
        // This reference holds the operation while it waits in the queue.
        if (incrementRefCount)
            operation.IncrementReferenceCount();
        deferred.Enqueue(operation);
    }

    public bool RemoveOperationFromCache(IOperationCacheKey key) => cache.Remove(key);

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // What a callback defers waits for the next update.
        for (var due = deferred.Count; due > 0; due--)
        {
            var operation = deferred.Dequeue();
            // Read before the callbacks run, since a callback may release the operation. The
            // second look at IsDone below then keeps the count of a released operation from being
            // lowered again.
            var isAlive = operation.IsDone;
            if (!isAlive)
                Log.Warning("Executing complete callback for a released operation.");
            operation.InvokeCompletionEvent();
            if (isAlive && operation.IsDone)
                operation.DecrementReferenceCount();
        }
    }

    public override void Shutdown() { }

    ResourceOperationHandle LoadAll<TObject>(IResourceProvider provider, IReadOnlyList<IResourceLocation> locations)
    {
        var key = new DependenciesCacheKey([.. locations.Select(location => new LocationCacheKey(location, typeof(TObject)))]);
        // The query is lazy. When Share finds the group, it is not enumerated, and no dependency
        // gains a reference for nothing.
        var loads = locations.Select(ResourceOperationHandle (location) => LoadAssetAsync<TObject>(provider, location));
        return Share(key) ?? StartOperation(Cache(new GroupOperation(loads) { Key = key }));
    }

    ResourceOperationHandle? Share(IOperationCacheKey key)
    {
        if (!cache.TryGetValue(key, out var operation))
            return null;
        operation.IncrementReferenceCount();
        return new ResourceOperationHandle(operation);
    }

    T Cache<T>(T operation) where T : IResourceOperation, ICachable
    {
        cache.Add(operation.Key!, operation);
        return operation;
    }

    void Track<TObject>(ResourceOperationHandle<TObject> handle)
    {
        // If two operations yield the same object, the first handle stays in the map, and only the
        // operation that added the entry removes it.
        if (handle is { Status: ResourceOperationStatus.Succeeded, Result: object asset } && resultToHandle.TryAdd(asset, handle))
            handle.Destroyed += _ => resultToHandle.Remove(asset);
    }
}
