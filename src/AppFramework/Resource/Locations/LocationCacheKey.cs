/*
 * Compares requests by value, so separate location objects with the same data give equal keys.
 * Dependencies take no part.
 */
namespace AppFramework.Resource;

/// <summary>One location, loaded as one type.</summary>
sealed record LocationCacheKey(string InternalId, string ProviderId, string PrimaryKey, Type ResourceType, Type DesiredType)
    : IOperationCacheKey
{
    public LocationCacheKey(IResourceLocation location, Type desiredType)
        : this(location.InternalId, location.ProviderId, location.PrimaryKey, location.ResourceType, desiredType)
    {
    }
}
