namespace Zephan.Services;

/// <summary>The answer to a request for the review flow: ready to launch, or an error.</summary>
public sealed record ReviewRequest(string? Error)
{
    public bool IsUsable => Error is null;
}
