namespace Zephan.Flow;

/// <summary>
/// The queue that shows things on the map one after another. Higher priorities run first and equal ones in order of
/// registration. A process plays until its owner ends it by name, which starts the next.
/// </summary>
public interface IProcessManager
{
    /// <summary>Includes dropped and ended processes that have not reached the head yet.</summary>
    int Count { get; }

    string? CurrentProcessName { get; }
    bool Pause { get; set; }

    /// <summary>The queue has run empty, was cleared or never ran.</summary>
    bool ProcessEnd { get; }

    ProcessInfo GetProcessInfo(string name);
    ProcessInfo GetLockProcessInfo();

    void Register(string name, int priority, Action? start, Action? finish, Func<bool>? lockCheck);

    /// <summary>Queues right behind the anchor, at its priority; last, at priority 0, when there is no such anchor.</summary>
    void RegisterAfter(string anchorName, string name, Action? start, Action? finish, Func<bool>? lockCheck);

    /// <summary>Drops the first process of that name that is not playing.</summary>
    bool Unregister(string name);

    /// <summary>Drops all but the playing process, and returns how many were queued.</summary>
    int UnregisterAll();

    /// <summary>Drops all but the playing and the locked processes, and tells whether any was locked.</summary>
    bool UnregisterAllUnlock();

    void ExecuteProcess();
    bool EndProcess(string name);
    void Clear();
}
