namespace AppFramework.Download;

/// <summary>An agent has taken a download.</summary>
public readonly record struct DownloadStartEventArgs(int SerialId, string DownloadKey, object? UserData);
