namespace AppFramework.Resource;

/// <summary>Says what is to be loaded.</summary>
public interface IResourceLocation
{
    string InternalId { get; }

    string ProviderId { get; }

    /// <summary>The address.</summary>
    string PrimaryKey { get; }

    Type ResourceType { get; }

    /// <summary>What is loaded first, and kept for as long as this is.</summary>
    IReadOnlyList<IResourceLocation> Dependencies { get; }

    bool HasDependencies => Dependencies.Count > 0;
}
