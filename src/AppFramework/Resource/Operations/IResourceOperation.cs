namespace AppFramework.Resource;

/// <summary>An asynchronous request, whatever its result. It lives for as long as somebody holds a reference to it.</summary>
public interface IResourceOperation
{
    event Action<ResourceOperationHandle> CompletedTypeless;

    event Action<ResourceOperationHandle> Destroyed;

    /// <summary>Grows when the operation is destroyed, which is how its handles become invalid.</summary>
    int Version { get; }

    string DebugName { get; }

    ResourceOperationStatus Status { get; }

    int ReferenceCount { get; }

    float PercentComplete { get; }

    bool IsDone { get; }

    Exception? OperationException { get; }

    void IncrementReferenceCount();

    void DecrementReferenceCount();

    object? GetResultAsObject();

    void InvokeCompletionEvent();
}
