namespace AppFramework.Resource;

/// <summary>An operation that requests can share.</summary>
interface ICachable
{
    /// <summary>Its place in the cache, until it fails or is destroyed.</summary>
    IOperationCacheKey? Key { get; set; }
}
