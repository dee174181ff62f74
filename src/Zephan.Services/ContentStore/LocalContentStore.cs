using Zephan.Engine;

namespace Zephan.Services;

/// <summary>All content is installed with the game, so nothing needs downloading unless it is declared missing.</summary>
public sealed class LocalContentStore : IContentStore
{
    const long BytesPerAnswer = 64 << 10;

    public Conditions Conditions { get; } = new();

    /// <summary>For tests and tools: the keys that count as not yet downloaded, with their sizes.</summary>
    public Dictionary<string, long> Missing { get; } = [];

    // What is on the device is known without the network, so the conditions do not touch it.
    public void GetDownloadSize(string key, Action<long> answered, Action<string> failed) => Stage.Later(() =>
    {
        if (Knows(key))
            answered(Missing.GetValueOrDefault(key));
        else
            failed(Unknown(key));
    });

    public ContentDownload Download(string key)
    {
        var download = new ContentDownload(Missing.GetValueOrDefault(key));
        if (download.TotalBytes > 0)
            FetchNextPiece(key, download);
        else
            Stage.Later(() => (download.IsDone, download.Error) = (true, Knows(key) ? null : Unknown(key)));
        return download;
    }

    static string Unknown(string key) => $"There is no content for the key '{key}'.";

    bool Knows(string key) => Missing.ContainsKey(key) || Assets.Exists(key);

    void FetchNextPiece(string key, ContentDownload download) => Conditions.Answer(outcome =>
    {
        if (download.IsDone)
            return;
        if (outcome != Outcome.Success)
        {
            (download.IsDone, download.Error) = (true, outcome.ToString());
            return;
        }

        download.DownloadedBytes = Math.Min(download.DownloadedBytes + BytesPerAnswer, download.TotalBytes);
        download.IsDone = download.DownloadedBytes == download.TotalBytes;
        if (download.IsDone)
            Missing[key] = 0;
        else
            FetchNextPiece(key, download);
    });
}
