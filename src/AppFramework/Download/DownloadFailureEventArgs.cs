namespace AppFramework.Download;

/// <summary>A download has failed, and is not tried again.</summary>
public readonly record struct DownloadFailureEventArgs(int SerialId, string DownloadKey, string ErrorMessage, object? UserData);
