namespace Zephan.Services;

/// <summary>How a read ended, and what it found.</summary>
/// <param name="Error">Why it failed; none on success.</param>
public readonly record struct DocumentReply(Outcome Outcome, DocumentSnapshot? Snapshot, string? Error = null)
{
    public bool Succeeded => Outcome == Outcome.Success;
}
