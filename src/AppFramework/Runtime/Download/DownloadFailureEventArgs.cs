/*
 * Tells the game that a download failed, and why. Create takes an instance from the reference pool
 * and copies the module's event into it; Clear empties it for reuse.
 */
namespace AppFramework.Runtime;

/// <inheritdoc cref="Download.DownloadFailureEventArgs"/>
public sealed class DownloadFailureEventArgs : DownloadEventArgs
{
    /// <summary>
    /// Differs from the ids of the start, update and success events, -1 to -3.
    /// </summary>
    public const int EventId = -4;

    public override int Id => EventId;

    public string ErrorMessage { get; private set; } = "";

    public static DownloadFailureEventArgs Create(Download.DownloadFailureEventArgs e)
    {
        var failure = Acquire<DownloadFailureEventArgs>(e.SerialId, e.DownloadKey, e.UserData);
        failure.ErrorMessage = e.ErrorMessage;
        return failure;
    }

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = "";
    }
}
