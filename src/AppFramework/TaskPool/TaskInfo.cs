using TaskStatus = AppFramework.Tasks.TaskStatus;

namespace AppFramework;

/// <summary>A snapshot of a task, which stays true after the task has been reused. The default stands for no task.</summary>
public readonly struct TaskInfo(TaskBase task, TaskStatus status)
{
    public bool IsValid { get; } = true;

    public int SerialId { get => Valid(field); } = task.SerialId;

    public string? Tag { get => Valid(field); } = task.Tag;

    public int Priority { get => Valid(field); } = task.Priority;

    public object? UserData { get => Valid(field); } = task.UserData;

    public TaskStatus Status { get => Valid(field); } = status;

    public string? Description { get => Valid(field); } = task.Description;

    T Valid<T>(T value) => IsValid ? value : throw new AppFrameworkException("Data is invalid.");
}
