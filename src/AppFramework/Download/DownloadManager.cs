/*
 * Turns download requests into pooled tasks and exposes the pool's counts, queries and removals.
 * At least one agent helper must be added before AddDownload is called. Each frame Update drives
 * the pool, whose agents run the tasks and raise this module's events with the manager as the
 * sender. Downloads are known by serial id, and a dictionary leads from a key to its latest id.
 */
using TaskStatus = AppFramework.Tasks.TaskStatus;

namespace AppFramework.Download;

/// <summary>The module that runs downloads as the tasks of a task pool.</summary>
sealed partial class DownloadManager : AppFrameworkModule, IDownloadManager
{
    public const float DefaultTimeout = 30;

    readonly TaskPool<DownloadTask> pool = new();
    /// <summary>
    /// Entries stay after their download has ended, so an id found here may belong to a task that
    /// is gone.
    /// </summary>
    readonly Dictionary<string, int> lastSerialIdByKey = [];
    int lastSerialId;

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;

    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    /// <summary>
    /// Copied into each task when it is added; a change does not touch downloads already queued or
    /// running.
    /// </summary>
    public float Timeout { get; set; } = DefaultTimeout;

    public int TotalAgentCount => pool.TotalAgentCount;

    public int FreeAgentCount => pool.FreeAgentCount;

    public int WorkingAgentCount => pool.WorkingAgentCount;

    public int WaitingTaskCount => pool.WaitingTaskCount;

    public void AddDownloadAgentHelper(IDownloadAgentHelper helper) => pool.AddAgent(new DownloadAgent(this, helper));

    public int AddDownload(string downloadKey, string? tag, int priority, object? userData)
    {
        if (string.IsNullOrEmpty(downloadKey))
            throw new Exception("Download Key is invalid.");
        // Both checks come before the task is acquired, so a refused call takes nothing from the
        // reference pool.
        if (TotalAgentCount == 0)
            throw new Exception("You must add download agent first.");

        var task = ReferencePool.Acquire<DownloadTask>();
        // Ids start at 1 and rise by one with each download.
        task.Initialize(++lastSerialId, tag, priority, userData);
        (task.DownloadKey, task.Timeout) = (downloadKey, Timeout);
        // The task is filled in completely before the pool gets to see it.
        pool.AddTask(task);
        // Adding a key twice makes two tasks, for example 1 and 2, and the key then leads to 2.
        return lastSerialIdByKey[downloadKey] = task.SerialId;
    }

    public bool IsDownloading(string downloadKey) =>
        lastSerialIdByKey.TryGetValue(downloadKey, out var serialId)
        && GetDownloadInfo(serialId) is { IsValid: true } info
        && info.Status != TaskStatus.Done;

    public TaskInfo GetDownloadInfo(int serialId) => pool.GetTaskInfo(serialId);

    public TaskInfo[] GetDownloadInfos(string? tag) => pool.GetTaskInfos(tag);

    public bool RemoveDownload(int serialId) => pool.RemoveTask(serialId);

    public int RemoveDownloads(string? tag) => pool.RemoveTasks(tag);

    public int RemoveAllDownloads() => pool.RemoveAllTasks();

    public override void Update(float elapseSeconds, float realElapseSeconds) => pool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() => pool.Shutdown();

    sealed class DownloadTask : TaskBase
    {
        public string DownloadKey { get; set; } = "";

        public float Timeout { get; set; }

        /// <summary>
        /// Tasks are reused through the reference pool, so the key and timeout must not carry over
        /// to the next download.
        /// </summary>
        public override void Clear()
        {
            base.Clear();
            (DownloadKey, Timeout) = ("", 0);
        }
    }
}
