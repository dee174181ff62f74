namespace Zephan.Services;

/// <summary>A notification that waits for its time.</summary>
/// <param name="IsScheduled">Handed to the system; until then it is only in the list.</param>
public sealed record PendingNotification(int Id, LocalNotification Notification, bool IsScheduled)
{
    /// <summary>Whether it is planned again after the device restarts.</summary>
    public bool Reschedule { get; set; }
}
