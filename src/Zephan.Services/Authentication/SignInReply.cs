namespace Zephan.Services;

/// <summary>How a step of signing in ended.</summary>
/// <param name="Credential">What the provider's step hands over; none unless it succeeded.</param>
/// <param name="User">Who is signed in; none unless the sign-in succeeded.</param>
public readonly record struct SignInReply(Outcome Outcome, bool Cancelled = false, Credential? Credential = null, CloudUser? User = null)
{
    public bool Succeeded => Outcome == Outcome.Success && !Cancelled;

    public static SignInReply Cancel => new(Outcome.Success, Cancelled: true);
}
