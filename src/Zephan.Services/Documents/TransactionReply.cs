namespace Zephan.Services;

/// <summary>How a transaction ended, and the result of the body's last run when it succeeded.</summary>
public readonly record struct TransactionReply<T>(Outcome Outcome, T? Result, string? Error = null)
{
    public bool Succeeded => Outcome == Outcome.Success;
}
