namespace AppFramework.Download;

/// <summary>
/// Queues downloads and runs as many at once as it has agents. Each ends in success or failure unless it is
/// removed.
/// </summary>
public interface IDownloadManager
{
    event EventHandler<DownloadStartEventArgs>? DownloadStart;

    event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    /// <summary>Real seconds without a new byte after which a download fails.</summary>
    float Timeout { get; set; }

    int TotalAgentCount { get; }

    int FreeAgentCount { get; }

    int WorkingAgentCount { get; }

    int WaitingTaskCount { get; }

    void AddDownloadAgentHelper(IDownloadAgentHelper helper);

    /// <returns>The download's serial id.</returns>
    int AddDownload(string downloadKey, string? tag = null, int priority = TaskBase.DefaultPriority, object? userData = null);

    /// <summary>Whether the last download of that key waits or runs.</summary>
    bool IsDownloading(string downloadKey);

    TaskInfo GetDownloadInfo(int serialId);

    TaskInfo[] GetDownloadInfos(string? tag);

    bool RemoveDownload(int serialId);

    int RemoveDownloads(string? tag);

    int RemoveAllDownloads();
}
