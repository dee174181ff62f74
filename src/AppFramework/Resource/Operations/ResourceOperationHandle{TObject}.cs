namespace AppFramework.Resource;

/// <summary>What a caller holds of an operation. Every copy becomes invalid when the operation is destroyed.</summary>
public record struct ResourceOperationHandle<TObject>
{
    readonly int version;
    ResourceOperationBase<TObject>? operation;

    public ResourceOperationHandle(ResourceOperationBase<TObject>? operation, int? version = null) =>
        (this.operation, this.version) = (operation, version ?? operation?.Version ?? 0);

    /// <summary>Runs once, after a success or a failure, and never while it is being added.</summary>
    public readonly event Action<ResourceOperationHandle<TObject>> Completed
    {
        add => InternalOp.Completed += value;
        remove => InternalOp.Completed -= value;
    }

    public readonly event Action<ResourceOperationHandle> CompletedTypeless
    {
        add => InternalOp.CompletedTypeless += value;
        remove => InternalOp.CompletedTypeless -= value;
    }

    public readonly event Action<ResourceOperationHandle> Destroyed
    {
        add => InternalOp.Destroyed += value;
        remove => InternalOp.Destroyed -= value;
    }

    /// <summary>An invalid handle is done: there is nothing left to wait for.</summary>
    public readonly bool IsDone => !IsValid() || InternalOp.IsDone;

    public readonly string DebugName => IsValid() ? InternalOp.DebugName : "InvalidHandle";

    /// <summary>The type's default unless the operation has succeeded.</summary>
    public readonly TObject Result => InternalOp.Result;

    public readonly ResourceOperationStatus Status => InternalOp.Status;

    public readonly Exception? OperationException => InternalOp.OperationException;

    public readonly int ReferenceCount => InternalOp.ReferenceCount;

    public readonly float PercentComplete => InternalOp.PercentComplete;

    readonly ResourceOperationBase<TObject> InternalOp =>
        IsValid() ? operation! : throw new AppFrameworkException(ResourceOperationHandle.InvalidMessage);

    public static implicit operator ResourceOperationHandle(ResourceOperationHandle<TObject> handle) =>
        new(handle.operation, handle.version);

    /// <summary>A routine that yields the handle sleeps until it is done.</summary>
    public static implicit operator Wait(ResourceOperationHandle<TObject> handle) => Wait.Until(() => handle.IsDone);

    public readonly bool IsValid() => operation?.Version == version;

    /// <summary>Drops the holder's reference. Only this copy of the handle forgets the operation.</summary>
    public void Release()
    {
        InternalOp.DecrementReferenceCount();
        operation = null;
    }

    public override readonly string ToString() => DebugName;
}
