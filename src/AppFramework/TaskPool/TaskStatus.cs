namespace AppFramework.Tasks;

/// <summary>How far a task has come.</summary>
public enum TaskStatus : byte
{
    Todo,
    Doing,
    Done,
}
