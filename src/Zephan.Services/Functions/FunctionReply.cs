namespace Zephan.Services;

/// <summary>How a call of a cloud function ended: its answer, or an error with a code.</summary>
/// <param name="Code">Why it failed: "offline", "failed", "no-such-function", "bad-argument" or the function's own.</param>
public readonly record struct FunctionReply(Outcome Outcome, IReadOnlyDictionary<string, object?>? Data, string? Code = null, string? Error = null)
{
    public bool Succeeded => Outcome == Outcome.Success;
}
