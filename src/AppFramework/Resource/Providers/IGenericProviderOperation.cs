namespace AppFramework.Resource;

/// <summary>An operation that waits for a provider's answer.</summary>
public interface IGenericProviderOperation
{
    IResourceLocation Location { get; }

    void ProviderCompleted<T>(T result, bool status, Exception? exception);
}
