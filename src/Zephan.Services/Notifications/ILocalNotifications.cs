namespace Zephan.Services;

/// <summary>The system's local notifications: planned while the game runs, shown by the system at their time.</summary>
public interface ILocalNotifications : IService
{
    bool IsInitialized { get; }

    /// <summary>In delivery order.</summary>
    IReadOnlyList<PendingNotification> Pending { get; }

    /// <summary>Shown while the game was in front; the kind comes with it.</summary>
    event Action<LocalNotification>? Delivered;

    /// <summary>Its time passed without it being shown.</summary>
    event Action<LocalNotification>? Expired;

    /// <summary>Answers whether notifications can be planned.</summary>
    void Initialize(IReadOnlyList<NotificationChannel> channels, Action<bool> done);

    /// <summary>Null when it cannot be planned.</summary>
    PendingNotification? Schedule(LocalNotification notification);

    void Cancel(int id);

    /// <summary>Takes a notification that is not yet scheduled out of the list.</summary>
    void Remove(int id);

    void CancelAll();

    /// <summary>Hands on what is due at <paramref name="now"/>: delivered if it shows in front, else expired.</summary>
    void Deliver(DateTime now);

    void Shutdown();
}
