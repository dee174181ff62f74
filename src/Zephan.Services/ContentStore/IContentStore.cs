namespace Zephan.Services;

/// <summary>Where content comes from that is not installed with the game. A key is an asset's address.</summary>
public interface IContentStore : IService
{
    /// <summary>Answers in a later frame with the bytes that the key still needs, or with an error.</summary>
    void GetDownloadSize(string key, Action<long> answered, Action<string> failed);

    ContentDownload Download(string key);
}
