/*
 * Runs one engine download at a time for a download agent and turns its state into events.
 * Download starts it, OnFrame polls it, and OnReset cancels it and frees the helper for another.
 */
using AppFramework.Download;

namespace AppFramework.Runtime;

/// <summary>Has the engine download an asset, and looks once per frame at how far that has come.</summary>
public sealed class DefaultDownloadAgentHelper : Component, IDownloadAgentHelper
{
    Zephan.Engine.Download? download;

    public event Action<long, float>? DownloadAgentHelperUpdateLength;

    public event Action? DownloadAgentHelperComplete;

    public event Action<string>? DownloadAgentHelperError;

    public void Download(string downloadKey, object? userData)
    {
        // The agent has to subscribe to the three events before it starts a download.
        if (DownloadAgentHelperUpdateLength == null || DownloadAgentHelperComplete == null || DownloadAgentHelperError == null)
            Log.Fatal("Download agent helper handler is invalid.");
        else if (download != null)
            Log.Fatal("Download agent is already downloading");
        else
            download = Downloads.Start(downloadKey);
    }

    public void OnReset()
    {
        download?.Cancel();
        download = null;
    }

    protected override void OnFrame()
    {
        if (download != null)
            DownloadAgentHelperUpdateLength?.Invoke(download.Bytes, download.Progress);
        // The field is read again because an update handler may have called OnReset; a null then
        // ends the frame here.
        if (download is not { IsDone: true, Succeeded: var succeeded })
            return;

        // Cleared before the events are raised, so that a handler can start the next download at
        // once.
        download = null;
        if (succeeded)
            DownloadAgentHelperComplete?.Invoke();
        else
            DownloadAgentHelperError?.Invoke("Unknow Error");
    }
}
