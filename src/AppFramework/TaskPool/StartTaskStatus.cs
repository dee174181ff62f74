namespace AppFramework;

/// <summary>What an agent answers when it is given a task.</summary>
public enum StartTaskStatus
{
    /// <summary>It finished at once.</summary>
    Done,

    /// <summary>It has started and keeps the agent.</summary>
    CanResume,

    /// <summary>It cannot start yet, and is offered again in the next update.</summary>
    HasToWait,

    /// <summary>It is dropped. Reporting that is the agent's business.</summary>
    UnknownError,
}
