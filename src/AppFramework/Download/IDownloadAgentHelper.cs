namespace AppFramework.Download;

/// <summary>Fetches the content of one key at a time for an agent.</summary>
public interface IDownloadAgentHelper
{
    /// <summary>The bytes so far, and their fraction of the whole.</summary>
    event Action<long, float>? DownloadAgentHelperUpdateLength;

    event Action? DownloadAgentHelperComplete;

    event Action<string>? DownloadAgentHelperError;

    void Download(string downloadKey, object? userData);

    /// <summary>Abandons the download, if one is running, without reporting it.</summary>
    void OnReset();
}
