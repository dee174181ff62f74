using AppFramework.Download;
using Zephan.Services;

namespace AppFramework.Runtime;

/// <summary>Downloads from the content store, and looks once per frame at how far that has come.</summary>
public sealed class DefaultDownloadAgentHelper : Component, IDownloadAgentHelper
{
    ContentDownload? download;

    public event Action<long, float>? DownloadAgentHelperUpdateLength;

    public event Action? DownloadAgentHelperComplete;

    public event Action<string>? DownloadAgentHelperError;

    public void Download(string downloadKey, object? userData)
    {
        if (DownloadAgentHelperUpdateLength == null || DownloadAgentHelperComplete == null || DownloadAgentHelperError == null)
            Log.Fatal("Download agent helper handler is invalid.");
        else if (download != null)
            Log.Fatal("Download agent is already downloading");
        else
            download = Platform.ContentStore.Download(downloadKey);
    }

    public void OnReset()
    {
        download?.Cancel();
        download = null;
    }

    protected override void OnFrame()
    {
        if (download is not { } running)
            return;

        DownloadAgentHelperUpdateLength?.Invoke(running.DownloadedBytes, running.Fraction);
        if (!running.IsDone)
            return;

        download = null;
        if (running.Error is { } error)
            DownloadAgentHelperError?.Invoke(error.Length > 0 ? error : "Unknow Error");
        else
            DownloadAgentHelperComplete?.Invoke();
    }
}
