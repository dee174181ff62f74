namespace Zephan.Services;

/// <summary>A download under way: the store moves it on, and whoever started it looks at it.</summary>
public sealed class ContentDownload(long totalBytes)
{
    public long TotalBytes => totalBytes;

    public long DownloadedBytes { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Why it ended early, if it did.</summary>
    public string? Error { get; internal set; }

    public float Fraction => totalBytes > 0 ? (float)DownloadedBytes / totalBytes : IsDone ? 1 : 0;

    public void Cancel()
    {
        if (!IsDone)
            (IsDone, Error) = (true, "Cancelled");
    }
}
