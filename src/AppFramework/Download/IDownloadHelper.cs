namespace AppFramework.Download;

/// <summary>Tells how many bytes a key still needs.</summary>
public interface IDownloadHelper
{
    /// <summary>Answers in a later frame: with 0 for content that is on the device, with an error for an unknown key.</summary>
    void GetDownloadSize(string downloadKey, Action<long>? successCallback, Action<string>? failCallback);
}
