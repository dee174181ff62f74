using System.Text.Json;

namespace Zephan.Services;

/// <summary>
/// Keeps the list of planned notifications in the preferences and delivers none: a desktop game that is closed cannot
/// show them, and one that is open does not show them in front. Those whose time has come are dropped as expired.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    /// <summary>The saved list of planned notifications.</summary>
    public const string StorageKey = "notificationsStorage";

    readonly List<PendingNotification> pending = [];
    readonly List<NotificationChannel> channels = [];
    int lastId;

    public Conditions Conditions { get; } = new();

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<PendingNotification> Pending => pending;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public event Action<LocalNotification>? Delivered;

    public event Action<LocalNotification>? Expired;

    public void Initialize(IReadOnlyList<NotificationChannel> newChannels, Action<bool> done) => Conditions.Answer(outcome =>
    {
        IsInitialized = outcome != Outcome.Failed;
        if (IsInitialized)
        {
            channels.Clear();
            channels.AddRange(newChannels);
            Load();
        }

        done(IsInitialized);
    });

    public PendingNotification? Schedule(LocalNotification notification)
    {
        if (!IsInitialized || Conditions.Fails || Conditions.Everywhere.Fails)
            return null;

        var added = new PendingNotification(++lastId, notification, IsScheduled: true);
        pending.Insert(pending.FindLastIndex(other => other.Notification.DeliveryTime <= notification.DeliveryTime) + 1, added);
        Save();
        return added;
    }

    public void Cancel(int id) => Remove(id);

    public void Remove(int id)
    {
        if (pending.RemoveAll(notification => notification.Id == id) > 0)
            Save();
    }

    public void CancelAll()
    {
        pending.Clear();
        Save();
    }

    public void Shutdown()
    {
        IsInitialized = false;
        pending.Clear();
    }

    public void Deliver(DateTime now)
    {
        // Asked every frame, so the usual answer, nothing due, costs no allocation.
        if (!AnyDue(now))
            return;

        var due = DueAt(now);
        pending.RemoveAll(due.Contains);
        Save();
        foreach (var notification in due)
        {
            if (notification.Notification.ShowsInForeground)
                Delivered?.Invoke(notification.Notification);
            else
                Expired?.Invoke(notification.Notification);
        }
    }

    // Apart from Deliver, whose early answer would otherwise pay for this closure every frame.
    List<PendingNotification> DueAt(DateTime now) => pending.FindAll(notification => notification.Notification.DeliveryTime <= now);

    bool AnyDue(DateTime now)
    {
        foreach (var notification in pending)
        {
            if (notification.Notification.DeliveryTime <= now)
                return true;
        }
        return false;
    }

    void Load()
    {
        pending.Clear();
        var saved = Platform.Preferences.GetString(StorageKey);
        if (saved.Length == 0)
            return;

        try
        {
            pending.AddRange(JsonSerializer.Deserialize<List<PendingNotification>>(saved) ?? []);
            lastId = pending.Count == 0 ? lastId : Math.Max(lastId, pending.Max(notification => notification.Id));
        }
        catch (JsonException)
        {
            // A list that cannot be read is a list of nothing; the weekly plan fills it again.
            Platform.Preferences.SetString(StorageKey, "");
        }
    }

    void Save() => Platform.Preferences.SetString(StorageKey, pending.Count == 0 ? "" : JsonSerializer.Serialize(pending));
}
