namespace AppFramework;

/// <summary>Runs one task at a time, over as many frames as it takes.</summary>
public interface ITaskAgent<T> where T : TaskBase
{
    /// <summary>The task given to <see cref="Start"/>, until <see cref="Reset"/>.</summary>
    T? Task { get; }

    void Initialize();

    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();

    StartTaskStatus Start(T task);

    void Reset();
}
