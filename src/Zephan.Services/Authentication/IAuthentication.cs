namespace Zephan.Services;

/// <summary>Knows who is signed in to the cloud suite.</summary>
public interface IAuthentication
{
    event Action? StateChanged;

    /// <summary>None while nobody is signed in.</summary>
    string? CurrentUserId { get; }
}
