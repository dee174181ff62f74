namespace AppFramework.Resource;

/// <summary>What an operation needs of the module that started it.</summary>
public interface IResourceManagerHelper
{
    /// <summary>Calls the operation's completion callbacks in the next update, then drops one reference.</summary>
    void RegisterForDeferredCallback(IResourceOperation operation, bool incrementRefCount);

    bool RemoveOperationFromCache(IOperationCacheKey key);
}
