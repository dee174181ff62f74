namespace Zephan.PlayerData;

/// <summary>
/// Talks to the system's notifications for <see cref="NotificationComponent"/>, beside which it lives. It plans the week
/// once it is ready, and the lives reminder each time the game goes to the background.
/// </summary>
public sealed class GameNotificationsManager : Component
{
    const string ForegroundLog = """<color=green>Notification with ID "{0}" shown in foreground.</color>""";
    const string ExpiredLog = """<color=green>Notification with title "{0}" expired and was not displayed.</color>""";

    bool isListening;

    public static ILocalNotifications Service => Platform.Notifications;

    public bool Initialized => Service.IsInitialized;

    public IReadOnlyList<PendingNotification> PendingNotifications => Service.Pending;

    public void Initialize(params NotificationChannel[] channels) => Service.Initialize(channels, ready =>
    {
        if (!ready)
        {
            Log.Warning("The notifications could not be started");
            return;
        }

        Listen();
        Node.Get<NotificationComponent>()?.SendScheduledNotificationByWeek();
    });

    /// <summary>A record to fill in; none while the service is not ready.</summary>
    public LocalNotification? CreateNotification() =>
        Initialized ? new LocalNotification(0, "", "", "", default, "", "", "") : null;

    public PendingNotification? ScheduleNotification(LocalNotification notification) => Service.Schedule(notification);

    public void CancelNotification(int id) => Service.Cancel(id);

    public void RemovePending(int id) => Service.Remove(id);

    public void CancelAllNotifications() => Service.CancelAll();

    public void Shutdown()
    {
        StopListening();
        Service.Shutdown();
    }

    protected override void OnFocusChanged(bool focused)
    {
        var ads = GameManager.Ads;
        // A manager that was never started, on a device or for a player without notifications, has nothing to plan.
        if (!focused && Initialized && !GameManager.Purchase.IsPurchasing && !ads.IsShowingInterstitialAd && !ads.IsShowingRewardAd)
            Node.Get<NotificationComponent>()?.SendConditionalNotification();
    }

    protected override void OnFrame()
    {
        if (Initialized)
            Service.Deliver(Clock.Now);
    }

    protected override void OnDestroyed() => StopListening();

    void Listen()
    {
        if (isListening)
            return;
        isListening = true;
        Service.Delivered += OnDelivered;
        Service.Expired += OnExpired;
    }

    void StopListening()
    {
        if (!isListening)
            return;
        isListening = false;
        Service.Delivered -= OnDelivered;
        Service.Expired -= OnExpired;
    }

    static void OnDelivered(LocalNotification notification) => Log.Info(ForegroundLog, (NotificationKey)notification.Kind);

    static void OnExpired(LocalNotification notification) => Log.Info(ExpiredLog, (NotificationKey)notification.Kind);
}
