/*
 * Tells the game that a download has started, as a pooled copy of the module's event with no data
 * beyond the shared fields.
 */
namespace AppFramework.Runtime;

/// <inheritdoc cref="Download.DownloadStartEventArgs"/>
public sealed class DownloadStartEventArgs : DownloadEventArgs
{
    public const int EventId = -1;

    public override int Id => EventId;

    public static DownloadStartEventArgs Create(Download.DownloadStartEventArgs e) =>
        Acquire<DownloadStartEventArgs>(e.SerialId, e.DownloadKey, e.UserData);
}
