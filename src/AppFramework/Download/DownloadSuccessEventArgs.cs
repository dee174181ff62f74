namespace AppFramework.Download;

/// <summary>The content of a key is on the device.</summary>
public readonly record struct DownloadSuccessEventArgs(int SerialId, string DownloadKey, object? UserData);
