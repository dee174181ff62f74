namespace Zephan.Core;

/// <summary>Holds a reward task in a task pool; its manager does the counting.</summary>
public sealed class RewardTaskAgent : ITaskAgent<RewardTask>
{
    public RewardTask? Task { get; private set; }

    public StartTaskStatus Start(RewardTask task)
    {
        Task = task ?? throw new AppFrameworkException("Task is invalid.");
        return StartTaskStatus.CanResume;
    }

    public void Initialize() { }

    public void Update(float elapseSeconds, float realElapseSeconds) { }

    public void Reset() { }

    public void Shutdown() { }
}
