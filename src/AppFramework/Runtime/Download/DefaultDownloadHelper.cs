using AppFramework.Download;
using Zephan.Services;

namespace AppFramework.Runtime;

/// <summary>Asks the content store for sizes.</summary>
public sealed class DefaultDownloadHelper : IDownloadHelper
{
    public void GetDownloadSize(string downloadKey, Action<long>? successCallback, Action<string>? failCallback) =>
        Platform.ContentStore.GetDownloadSize(downloadKey, size => successCallback?.Invoke(size), error => failCallback?.Invoke(error));
}
