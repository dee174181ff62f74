/*
 * Puts one ProcessManager behind a component, so that the queue gets a frame tick and the rest of
 * the game one place to call. Registering only queues: nothing plays until ExecuteProcess is
 * called, and each EndProcess of the playing entry moves the queue on.
 */
namespace Zephan.Flow;

/// <summary>Owns and drives the game's one popup queue; see <see cref="IProcessManager"/>.</summary>
public sealed class ProcessComponent : AppFrameworkComponent
{
    readonly ProcessManager manager = new();

    /// <summary>Set by a map feature to have the automatic popups decided again.</summary>
    public bool ReactivateProcess { get; set; }

    public int Count => manager.Count;
    public string? CurrentProcessName => manager.CurrentProcessName;
    public bool ProcessEnd => manager.ProcessEnd;

    public bool Pause
    {
        get => manager.Pause;
        set => manager.Pause = value;
    }

    /// <summary>
    /// Calls with three or four arguments land here, where a fourth is the lock check; a finish
    /// action needs the five-argument overload.
    /// </summary>
    public void Register(string name, int priority, Action? start, Func<bool>? lockCheck = null) =>
        manager.Register(name, priority, start, null, lockCheck);

    public void Register(string name, int priority, Action? start, Action? finish, Func<bool>? lockCheck) =>
        manager.Register(name, priority, start, finish, lockCheck);

    public void RegisterAfter(string anchorName, string name, Action? start, Func<bool>? lockCheck = null) =>
        manager.RegisterAfter(anchorName, name, start, null, lockCheck);

    public void RegisterAfter(string anchorName, string name, Action? start, Action? finish, Func<bool>? lockCheck) =>
        manager.RegisterAfter(anchorName, name, start, finish, lockCheck);

    public bool Unregister(string name) => manager.Unregister(name);
    public int UnregisterAll() => manager.UnregisterAll();

    public bool UnregisterAllUnlock()
    {
        Log.Info("注销所有不锁住的进程...............");
        return manager.UnregisterAllUnlock();
    }

    public void ExecuteProcess() => manager.ExecuteProcess();
    public bool EndProcess(string name) => manager.EndProcess(name);
    public ProcessInfo GetProcessInfo(string name) => manager.GetProcessInfo(name);
    public ProcessInfo GetLockProcessInfo() => manager.GetLockProcessInfo();
    /// <summary>
    /// Empties the queue without running any finish action, and leaves ReactivateProcess as it was.
    /// </summary>
    public void OnReset() => manager.Clear();

    /// <summary>
    /// A queue that halted on Pause resumes from this tick, not from the Pause setter.
    /// </summary>
    protected override void OnFrame() => manager.Update(Time.Delta, Time.Step);
}
