/*
 * Lets the game queue and inspect downloads, and republishes the download module's events as game
 * events. On attaching it creates the size helper and the download agents and subscribes to the
 * module; on starting it finds the event component. From then on each module event is logged,
 * copied into a game event of the same name and fired. Queries and removals go straight to the
 * module, while size requests go to the helper and involve no agent.
 */
using AppFramework.Download;

namespace AppFramework.Runtime;

/// <summary>Fetches content that is not on the device yet, and tells the game how that goes through game events.</summary>
public sealed class DownloadComponent : ModuleComponent<IDownloadManager>
{
    /// <summary>
    /// Set in OnAttached, so GetDownloadSize can be called only after that.
    /// </summary>
    IDownloadHelper downloadHelper = null!;
    EventComponent? events;

    public string DownloadHelperTypeName { get; init; } = typeof(DefaultDownloadHelper).FullName!;

    public string DownloadAgentHelperTypeName { get; init; } = typeof(DefaultDownloadAgentHelper).FullName!;

    /// <summary>
    /// How many agent helpers the module is given. It is read once, on attaching, so a later change
    /// would have no effect.
    /// </summary>
    public int DownloadAgentHelperCount { get; init; } = 3;

    /// <inheritdoc cref="IDownloadManager.Timeout"/>
    public float Timeout { get => Module.Timeout; set => Module.Timeout = value; }

    /// <inheritdoc cref="IDownloadHelper.GetDownloadSize"/>
    public void GetDownloadSize(string downloadKey, Action<long>? successCallback, Action<string>? failCallback) =>
        downloadHelper.GetDownloadSize(downloadKey, successCallback, failCallback);

    /// <summary>
    /// The number returned is the serial id that GetDownloadInfo and RemoveDownload take.
    /// </summary>
    public int AddDownload(
        string downloadKey, string? tag = null, int priority = TaskBase.DefaultPriority, object? userData = null) =>
        Module.AddDownload(downloadKey, tag, priority, userData);

    public bool IsDownloading(string downloadKey) => Module.IsDownloading(downloadKey);

    public TaskInfo GetDownloadInfo(int serialId) => Module.GetDownloadInfo(serialId);

    public TaskInfo[] GetDownloadInfos(string? tag) => Module.GetDownloadInfos(tag);

    public bool RemoveDownload(int serialId) => Module.RemoveDownload(serialId);

    public int RemoveDownloads(string? tag) => Module.RemoveDownloads(tag);

    public int RemoveAllDownloads() => Module.RemoveAllDownloads();

    protected override void OnAttached()
    {
        downloadHelper = Helper.Create<IDownloadHelper>(DownloadHelperTypeName, "download helper");
        // The agent helpers are components and need nodes to live on; this node groups them under
        // the component's own.
        var agents = Node.Add(new Node("Download Agent Instances"));
        for (var i = 0; i < DownloadAgentHelperCount; i++)
        {
            // With the default count of 3, the names run from "Download Agent Helper - 0" to
            // "Download Agent Helper - 2".
            Module.AddDownloadAgentHelper(Helper.Attach<IDownloadAgentHelper>(
                DownloadAgentHelperTypeName, "download agent helper", agents, $"Download Agent Helper - {i}"));
        }

        Module.DownloadStart += OnDownloadStart;
        Module.DownloadUpdate += OnDownloadUpdate;
        Module.DownloadSuccess += OnDownloadSuccess;
        Module.DownloadFailure += OnDownloadFailure;
    }

    protected override void OnStarted()
    {
        // Until this has run, events is null, and the handlers below log without firing.
        events = GameEntry.GetComponent<EventComponent>();
        if (events == null)
            Log.Fatal("Event component is invalid.");
    }

    /// <summary>
    /// The argument type qualified with Download is the module's; the unqualified one created below
    /// is the game event of this namespace. The same holds for the other three handlers.
    /// </summary>
    void OnDownloadStart(object? sender, Download.DownloadStartEventArgs e)
    {
        Log.Info("Download {0} Start", e.DownloadKey);
        events?.Fire(this, DownloadStartEventArgs.Create(e));
    }

    void OnDownloadUpdate(object? sender, Download.DownloadUpdateEventArgs e)
    {
        // Percent is a fraction, so a download that is half done logs 0.5, not 50.
        Log.Info("Downloading...{0}...{1}", e.DownloadKey, e.Percent);
        events?.Fire(this, DownloadUpdateEventArgs.Create(e));
    }

    void OnDownloadSuccess(object? sender, Download.DownloadSuccessEventArgs e)
    {
        Log.Info("Download {0} Success", e.DownloadKey);
        events?.Fire(this, DownloadSuccessEventArgs.Create(e));
    }

    void OnDownloadFailure(object? sender, Download.DownloadFailureEventArgs e)
    {
        // The game event carries the same details, so a listener need not read them from the log.
        Log.Warning(
            "Download failure, download serial id '{0}', download key '{1}', error message '{2}'.",
            e.SerialId, e.DownloadKey, e.ErrorMessage);
        events?.Fire(this, DownloadFailureEventArgs.Create(e));
    }
}
