namespace Zephan.Services;

/// <summary>How a request to a service ended.</summary>
public enum Outcome
{
    Success,
    Failed,
    Offline,
}
