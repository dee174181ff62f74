namespace Zephan.Services;

/// <summary>The cloud suite as a whole, which must be there before any of its services is used.</summary>
public interface IBackend : IService
{
    /// <summary>Answers whether the suite is available. It needs no network for that.</summary>
    void CheckDependencies(Action<bool> done);
}
