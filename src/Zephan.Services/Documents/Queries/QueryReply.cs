namespace Zephan.Services;

/// <summary>How a query ended, and what it selected.</summary>
public readonly record struct QueryReply(Outcome Outcome, QuerySnapshot? Snapshot, string? Error = null)
{
    public bool Succeeded => Outcome == Outcome.Success;
}
