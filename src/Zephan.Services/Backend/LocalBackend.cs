namespace Zephan.Services;

/// <summary>A cloud suite that is available unless it is told to fail.</summary>
public sealed class LocalBackend : IBackend
{
    public Conditions Conditions { get; } = new();

    public void CheckDependencies(Action<bool> done) => Conditions.Answer(outcome => done(outcome != Outcome.Failed));
}
