/*
 * Counts its members as they finish and completes when the count reaches their number. Execute
 * counts those already done and subscribes to the others. The result is the member list itself,
 * which ReleaseDependencies empties after a failure or on destruction.
 */
namespace AppFramework.Resource;

/// <summary>Waits for several operations, whose references it takes over, and fails if one of them does.</summary>
public sealed class GroupOperation(IEnumerable<ResourceOperationHandle> operations)
    : ResourceOperationBase<IReadOnlyList<ResourceOperationHandle>>, ICachable
{
    readonly List<ResourceOperationHandle> members = [.. operations];
    int loadedCount;

    public IOperationCacheKey? Key { get; set; }

    public IReadOnlyList<ResourceOperationHandle> GetDependentOps() => members;

    protected override void Execute()
    {
        foreach (var member in members)
        {
            if (member.IsDone)
                loadedCount++;
            else
                member.Completed += OnMemberCompleted;
        }
        // Needed when no callback will come: an empty group has 0 of 0 and succeeds at once.
        CompleteIfAllAreDone();
    }

    protected override void ReleaseDependencies()
    {
        foreach (var member in members.Where(member => member.IsValid()))
            member.Release();
        // After a failure, Destroy calls this a second time, and the empty list keeps members from
        // being released twice.
        members.Clear();
    }

    protected override void Destroy() => ReleaseDependencies();

    void OnMemberCompleted(ResourceOperationHandle member)
    {
        loadedCount++;
        CompleteIfAllAreDone();
    }

    void CompleteIfAllAreDone()
    {
        if (loadedCount != members.Count)
            return;

        // If none failed, Find gives a default handle, which is invalid, and so error stays null.
        var failed = members.Find(member => member.Status != ResourceOperationStatus.Succeeded);
        var error = failed.IsValid()
            ? new Exception("GroupOperation failed because one of its dependencies failed", failed.OperationException)
            : null;
        Complete(members, success: error == null, error);
    }
}
