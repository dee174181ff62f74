namespace AppFramework.Resource;

/// <summary>The reference counting and the callbacks that all operations share.</summary>
/// <remarks>An operation is born with its caller's reference and holds a second one while it runs.</remarks>
public abstract class ResourceOperationBase<TObject> : IResourceOperation
{
    readonly DelegateList<ResourceOperationHandle<TObject>> completed = new();
    readonly DelegateList<ResourceOperationHandle> destroyed = new();
    IResourceManagerHelper? manager;
    bool inDeferredCallbackQueue;

    /// <summary>
    /// Raised at the moment of success, but in the next update after a failure or when added to a done operation.
    /// </summary>
    public event Action<ResourceOperationHandle<TObject>> Completed
    {
        add
        {
            completed.Add(value);
            DeferCallbacks(incrementRefCount: true);
        }
        remove => completed.Remove(value);
    }

    // Two delegates of one method on equal targets are equal, so the wrapper made for removing finds the one that was added.
    public event Action<ResourceOperationHandle> CompletedTypeless
    {
        add => Completed += value.InvokeTypeless<TObject>;
        remove => completed.Remove(added => value.Equals(added.Target));
    }

    /// <summary>The handle given is still valid during the call.</summary>
    public event Action<ResourceOperationHandle> Destroyed
    {
        add => destroyed.Add(value);
        remove => destroyed.Remove(value);
    }

    public TObject Result { get; protected set; } = default!;

    public int Version { get; private set; }

    public int ReferenceCount { get; private set; } = 1;

    public ResourceOperationStatus Status { get; private set; }

    public Exception? OperationException { get; private set; }

    public bool IsRunning { get; private set; }

    public bool IsDone => Status != ResourceOperationStatus.None;

    public float PercentComplete => IsDone ? 1 : Progress;

    public virtual string DebugName => $"{this}";

    protected virtual float Progress => 0;

    public object? GetResultAsObject() => Result;

    /// <summary>Executes now, or once the dependency is done.</summary>
    public void Start(IResourceManagerHelper manager, ResourceOperationHandle dependency)
    {
        (this.manager, IsRunning) = (manager, true);
        IncrementReferenceCount();
        if (dependency.IsDone)
            Execute();
        else
            dependency.Completed += _ => Execute();
    }

    public void Complete(TObject result, bool success, string? errorMessage) =>
        Complete(result, success, string.IsNullOrEmpty(errorMessage) ? null : new Exception(errorMessage));

    public void Complete(TObject result, bool success, Exception? exception = null)
    {
        if (IsDone)
            return;

        (Result, Status) = (result, success ? ResourceOperationStatus.Succeeded : ResourceOperationStatus.Failed);
        if (exception != null || !success)
        {
            OperationException = string.IsNullOrEmpty(exception?.Message)
                ? new Exception($"Unknown error in AsyncOperation : {DebugName}")
                : exception;
        }

        if (success)
        {
            InvokeCompletionEvent();
            DecrementReferenceCount();
        }
        else
        {
            ReleaseDependencies();
            LeaveCache();
            // The running reference passes to the queue.
            DeferCallbacks(incrementRefCount: false);
        }
        IsRunning = false;
    }

    public void InvokeCompletionEvent()
    {
        completed.Invoke(new ResourceOperationHandle<TObject>(this));
        completed.Clear();
        inDeferredCallbackQueue = false;
    }

    public void IncrementReferenceCount()
    {
        if (ReferenceCount == 0)
        {
            throw new AppFrameworkException(
                $"Cannot increment reference count on operation {this} because it has already been destroyed");
        }
        ReferenceCount++;
    }

    public void DecrementReferenceCount()
    {
        if (ReferenceCount < 1)
            throw new AppFrameworkException($"Cannot decrement reference count for operation {this} because it is already 0");
        if (--ReferenceCount > 0)
            return;

        destroyed.Invoke(new ResourceOperationHandle(this));
        destroyed.Clear();
        LeaveCache();
        Destroy();
        (Result, ReferenceCount, Status, OperationException, manager) = (default!, 1, ResourceOperationStatus.None, null, null);
        Version++;
    }

    /// <summary>Begins the work, which ends in a call of <c>Complete</c>.</summary>
    protected abstract void Execute();

    /// <summary>After a failure.</summary>
    protected virtual void ReleaseDependencies() { }

    /// <summary>Gives back what the operation holds, when its last reference is dropped.</summary>
    protected virtual void Destroy() { }

    // Forgets the key, so that the end of a failed load cannot evict the retry that has taken its place.
    void LeaveCache()
    {
        if (this is not ICachable { Key: { } key } cachable)
            return;
        manager?.RemoveOperationFromCache(key);
        cachable.Key = null;
    }

    void DeferCallbacks(bool incrementRefCount)
    {
        if (!IsDone || inDeferredCallbackQueue)
            return;
        inDeferredCallbackQueue = true;
        manager?.RegisterForDeferredCallback(this, incrementRefCount);
    }
}

file static class TypelessCallbacks
{
    public static void InvokeTypeless<T>(this Action<ResourceOperationHandle> callback, ResourceOperationHandle<T> handle) =>
        callback(handle);
}
