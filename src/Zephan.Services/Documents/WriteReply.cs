namespace Zephan.Services;

/// <summary>How a write ended. A write that failed changed nothing.</summary>
public readonly record struct WriteReply(Outcome Outcome, string? Error = null)
{
    public bool Succeeded => Outcome == Outcome.Success;
}
