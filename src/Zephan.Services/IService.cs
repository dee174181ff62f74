namespace Zephan.Services;

/// <summary>A service outside the game.</summary>
public interface IService
{
    /// <summary>For tests and tools: makes the service slow, failing or offline.</summary>
    Conditions Conditions { get; }
}
