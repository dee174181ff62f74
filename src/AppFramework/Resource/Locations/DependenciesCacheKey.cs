/*
 * Compares two dependency lists element by element, where a record's own equality would compare
 * only the array references.
 */
namespace AppFramework.Resource;

/// <summary>The same loads in the same order.</summary>
sealed record DependenciesCacheKey(LocationCacheKey[] Dependencies) : IOperationCacheKey
{
    public bool Equals(DependenciesCacheKey? other) => other != null && Dependencies.SequenceEqual(other.Dependencies);

    /// <summary>
    /// Folds the hashes in order, so equal lists give equal hashes.
    /// </summary>
    public override int GetHashCode() => Dependencies.Aggregate(0, HashCode.Combine);
}
