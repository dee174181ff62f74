/*
 * Tells the game how far a download has come. Create copies the module's event into a pooled
 * instance, so the game event keeps no link to it.
 */
namespace AppFramework.Runtime;

/// <inheritdoc cref="Download.DownloadUpdateEventArgs"/>
public sealed class DownloadUpdateEventArgs : DownloadEventArgs
{
    public const int EventId = -2;

    public override int Id => EventId;

    public long DownloadedLength { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Percent { get; private set; }

    public static DownloadUpdateEventArgs Create(Download.DownloadUpdateEventArgs e)
    {
        var update = Acquire<DownloadUpdateEventArgs>(e.SerialId, e.DownloadKey, e.UserData);
        (update.DownloadedLength, update.Percent) = (e.DownloadedLength, e.Percent);
        return update;
    }

    /// <summary>
    /// Resets the shared fields through the base and then its own, so a reused instance shows no
    /// earlier progress.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        (DownloadedLength, Percent) = (0, 0);
    }
}
