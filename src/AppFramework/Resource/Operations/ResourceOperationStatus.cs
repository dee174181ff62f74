namespace AppFramework.Resource;

/// <summary>How an operation ended, or <see cref="None"/> while it has not.</summary>
public enum ResourceOperationStatus
{
    None,
    Succeeded,
    Failed,
}
