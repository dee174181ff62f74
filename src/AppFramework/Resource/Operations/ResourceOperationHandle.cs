/*
 * Pairs an operation with the version it had when the handle was made. Destroying the operation
 * raises its version, which invalidates the older handles even if the object is used again.
 * Members reach the operation through InternalOp, which throws for an invalid handle, but IsDone
 * and DebugName answer without throwing.
 */
namespace AppFramework.Resource;

/// <summary>A <see cref="ResourceOperationHandle{TObject}"/> whose type of result does not matter to its holder.</summary>
public record struct ResourceOperationHandle
{
    internal const string InvalidMessage = "Attempting to use an invalid operation handle";

    readonly int version;
    IResourceOperation? operation;

    /// <summary>
    /// Without a version, the operation's present one is taken.
    /// </summary>
    public ResourceOperationHandle(IResourceOperation? operation, int? version = null) =>
        (this.operation, this.version) = (operation, version ?? operation?.Version ?? 0);

    public readonly event Action<ResourceOperationHandle> Completed
    {
        add => InternalOp.CompletedTypeless += value;
        remove => InternalOp.CompletedTypeless -= value;
    }

    public readonly event Action<ResourceOperationHandle> Destroyed
    {
        add => InternalOp.Destroyed += value;
        remove => InternalOp.Destroyed -= value;
    }

    /// <summary>
    /// An invalid handle counts as done, so an operation started with a default dependency executes
    /// at once.
    /// </summary>
    public readonly bool IsDone => !IsValid() || InternalOp.IsDone;

    public readonly string DebugName => IsValid() ? InternalOp.DebugName : "InvalidHandle";

    public readonly object? Result => InternalOp.GetResultAsObject();

    public readonly ResourceOperationStatus Status => InternalOp.Status;

    public readonly Exception? OperationException => InternalOp.OperationException;

    public readonly int ReferenceCount => InternalOp.ReferenceCount;

    public readonly float PercentComplete => InternalOp.PercentComplete;

    readonly IResourceOperation InternalOp => IsValid() ? operation! : throw new Exception(InvalidMessage);

    /// <summary>A routine that yields the handle sleeps until it is done.</summary>
    public static implicit operator Wait(ResourceOperationHandle handle) => Wait.Until(() => handle.IsDone);

    /// <summary>
    /// A handle made at version 3 fails once destruction has raised the operation to 4. Without an
    /// operation the left side is null, which equals no number, not even 0.
    /// </summary>
    public readonly bool IsValid() => operation?.Version == version;

    /// <summary>
    /// Keeps the version, so a stale handle stays stale. The cast throws if the operation has
    /// another result type.
    /// </summary>
    public readonly ResourceOperationHandle<T> Convert<T>() => new((ResourceOperationBase<T>?)operation, version);

    /// <summary>Drops the holder's reference. Only this copy of the handle forgets the operation.</summary>
    public void Release()
    {
        // Comes before the field is emptied, because InternalOp needs it. A second Release on the
        // same copy throws.
        InternalOp.DecrementReferenceCount();
        operation = null;
    }

    public override readonly string ToString() => DebugName;
}
