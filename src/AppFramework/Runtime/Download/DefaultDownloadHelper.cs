/*
 * Looks up a size in a callback given to Stage.Later and reports it to one of two handlers, either
 * of which may be null.
 */
using AppFramework.Download;

namespace AppFramework.Runtime;

/// <summary>Asks the engine's assets for sizes.</summary>
public sealed class DefaultDownloadHelper : IDownloadHelper
{
    public void GetDownloadSize(string downloadKey, Action<long>? successCallback, Action<string>? failCallback) =>
        Stage.Later(() =>
        {
            // A size of 0 still counts as found; only null means failure.
            if (Downloads.SizeOf(downloadKey) is { } size)
                successCallback?.Invoke(size);
            else
                failCallback?.Invoke($"There is no asset at the address '{downloadKey}'.");
        });
}
