/*
 * Keeps the processes in one list, ordered by where they are inserted, and plays them from its
 * head. ExecuteProcess clears dropped and ended entries off the head and starts the first waiting
 * one; EndProcess removes the playing one and calls ExecuteProcess again. Dropping only changes a
 * status, so such entries stay in the list and in Count until they reach the head. A run that
 * meets Pause sets stoppedOnPause, and Update repeats it once Pause is off.
 */
namespace Zephan.Flow;

/// <inheritdoc cref="IProcessManager"/>
public sealed class ProcessManager : AppFrameworkModule, IProcessManager
{
    readonly List<Process> queue = [];
    bool stoppedOnPause;

    public int Count => queue.Count;
    public string? CurrentProcessName { get; private set; }
    public bool Pause { get; set; }
    public bool ProcessEnd { get; private set; } = true;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!stoppedOnPause || Pause)
            return;

        stoppedOnPause = false;
        ExecuteProcess();
    }

    public override void Shutdown() => Clear();

    public ProcessInfo GetProcessInfo(string name) => Find(name)?.Info ?? default;

    public ProcessInfo GetLockProcessInfo() => queue.Find(process => process.IsLock)?.Info ?? default;

    public void Register(string name, int priority, Action? start, Action? finish = null, Func<bool>? lockCheck = null)
    {
        // Goes behind the last entry of equal or higher priority. With 5, 3, 3, 1 queued, a new 3
        // finds index 2 and is inserted at 3, before the 1; with no such entry, -1 gives index 0.
        var ahead = queue.FindLastIndex(process => process.Priority >= priority);
        Insert(ahead + 1, new Process(name, priority, start, finish, lockCheck));
    }

    public void RegisterAfter(string anchorName, string name, Action? start, Action? finish = null, Func<bool>? lockCheck = null)
    {
        // A dropped process does not serve as an anchor, but one already marked End does.
        var anchor = queue.FindIndex(process => process.Name == anchorName && process.Status != ProcessStatus.None);
        var (index, priority) = anchor < 0 ? (Count, 0) : (anchor + 1, queue[anchor].Priority);
        Insert(index, new Process(name, priority, start, finish, lockCheck));
    }

    public bool Unregister(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Unregister process fail - name is invalid!");
            return false;
        }

        var found = queue.Find(process => process.Name == name && process.Status != ProcessStatus.Playing);
        found?.Drop();
        return found is not null;
    }

    public int UnregisterAll()
    {
        // Drop passes over the playing process and takes nothing out of the list, so Count still
        // covers them all.
        queue.ForEach(process => process.Drop());
        return Count;
    }

    public bool UnregisterAllUnlock()
    {
        // The locks are asked once, before anything is dropped. With four queued and three
        // unlocked, 3 < 4 reports a locked one.
        var unlocked = queue.FindAll(process => !process.IsLock);
        unlocked.ForEach(process => process.Drop());
        return unlocked.Count < Count;
    }

    public void ExecuteProcess()
    {
        // Pause is read again each round because a finish action run by Remove may set it.
        while (!Pause && queue is [{ Status: ProcessStatus.End or ProcessStatus.None } skipped, ..])
        {
            ProcessEnd = false;
            Remove(skipped);
        }

        if (Pause)
        {
            stoppedOnPause = true;
            // A paused queue may keep an earlier true but does not turn true here, even if it has
            // just run empty; the resumed run decides that.
            ProcessEnd &= Count == 0;
            return;
        }

        ProcessEnd = Count == 0;
        if (queue is [{ Status: ProcessStatus.Wait } head, ..])
        {
            // Set before Start, since the start action may end its own process at once, and the
            // nested run then sets the name of the next.
            CurrentProcessName = head.Name;
            head.Start();
        }
        else if (!ProcessEnd)
        {
            Log.Error("Execute First Process is Playing");
        }
    }

    public bool EndProcess(string name)
    {
        if (Find(name) is not { } process)
            return false;

        if (process.Status == ProcessStatus.Playing)
        {
            Remove(process);
            ExecuteProcess();
            return true;
        }

        if (process.Status == ProcessStatus.None)
            Log.Warning("try end process status is none");
        // A process that is not playing stays in its place; its finish action waits until it
        // reaches the head.
        process.Status = ProcessStatus.End;
        return true;
    }

    public void Clear()
    {
        (ProcessEnd, Pause, stoppedOnPause, CurrentProcessName) = (true, false, false, null);
        queue.Clear();
    }

    Process? Find(string name) => queue.Find(process => process.Name == name);

    void Insert(int index, Process process)
    {
        if (string.IsNullOrEmpty(process.Name))
            Log.Error("Register process fail - name is invalid!");
        else
            queue.Insert(index, process);
    }

    void Remove(Process process)
    {
        // It leaves the list before its finish action runs, so that action sees a queue without
        // it.
        queue.Remove(process);
        if (process.Status == ProcessStatus.None)
            Log.Warning("Current process status is none");
        else
            process.End();
        CurrentProcessName = null;
    }

    sealed class Process(string name, int priority, Action? start, Action? finish, Func<bool>? lockCheck)
    {
        public string Name => name;
        public int Priority => priority;
        public ProcessStatus Status { get; set; } = ProcessStatus.Wait;
        /// <summary>
        /// Asks the delegate anew on each read, so the answer can change while the process is
        /// queued; without a delegate it is unlocked.
        /// </summary>
        public bool IsLock => lockCheck?.Invoke() ?? false;
        public ProcessInfo Info => new(name, priority, Status, IsLock);

        public void Start()
        {
            Log.Info("Start process {0}", name);
            Status = ProcessStatus.Playing;
            start?.Invoke();
        }

        public void End()
        {
            Log.Info("End process {0}", name);
            Status = ProcessStatus.None;
            finish?.Invoke();
        }

        public void Drop()
        {
            if (Status != ProcessStatus.Playing)
                Status = ProcessStatus.None;
        }
    }
}
