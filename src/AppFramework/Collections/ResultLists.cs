namespace AppFramework;

/// <summary>For queries that answer into a list of the caller's, so that asking every frame allocates no list.</summary>
static class ResultLists
{
    public static void Refill<T>(this List<T> results, IEnumerable<T> items)
    {
        if (results == null)
            throw new AppFrameworkException("Results is invalid.");
        results.Clear();
        results.AddRange(items);
    }
}
