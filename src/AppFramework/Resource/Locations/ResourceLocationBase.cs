/*
 * Describes one asset and its dependencies, checked in the constructor and fixed from then on.
 */
namespace AppFramework.Resource;

/// <summary>A location whose name is its address.</summary>
public sealed class ResourceLocationBase : IResourceLocation
{
    public ResourceLocationBase(string name, string id, string providerId, Type? type, params IResourceLocation[] dependencies)
    {
        // A null or empty id or provider id throws, while the name is taken unchecked. A missing
        // type becomes object, and the dependencies are copied, so later changes to the caller's
        // array have no effect.
        InternalId = string.IsNullOrEmpty(id) ? throw new ArgumentNullException(nameof(id)) : id;
        ProviderId = string.IsNullOrEmpty(providerId) ? throw new ArgumentNullException(nameof(providerId)) : providerId;
        (PrimaryKey, ResourceType, Dependencies) = (name, type ?? typeof(object), [.. dependencies]);
    }

    public string InternalId { get; }

    public string ProviderId { get; }

    public string PrimaryKey { get; }

    public Type ResourceType { get; }

    public IReadOnlyList<IResourceLocation> Dependencies { get; }
}
