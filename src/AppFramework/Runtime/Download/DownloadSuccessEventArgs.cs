/*
 * Tells the game that a download has succeeded, as a pooled copy of the module's event that adds
 * only its own id.
 */
namespace AppFramework.Runtime;

/// <inheritdoc cref="Download.DownloadSuccessEventArgs"/>
public sealed class DownloadSuccessEventArgs : DownloadEventArgs
{
    public const int EventId = -3;

    public override int Id => EventId;

    public static DownloadSuccessEventArgs Create(Download.DownloadSuccessEventArgs e) =>
        Acquire<DownloadSuccessEventArgs>(e.SerialId, e.DownloadKey, e.UserData);
}
