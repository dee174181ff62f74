namespace AppFramework.Download;

/// <summary>More bytes have arrived. <paramref name="Percent"/> runs from 0 to 1.</summary>
public readonly record struct DownloadUpdateEventArgs(
    int SerialId, string DownloadKey, long DownloadedLength, float Percent, object? UserData);
