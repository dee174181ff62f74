/*
 * Decides which notifications are sent, when and with which texts, and leaves the delivery to
 * GameNotificationsManager. Initialize comes first: it finds and starts the manager, which calls
 * SendScheduledNotificationByWeek once the service is ready and SendConditionalNotification when
 * the game loses focus. Both ways lead to the short SendNotification, which settles the kind,
 * checks it and looks up its texts, and then to the long one, which builds the record and
 * schedules it.
 */
using System.Globalization;
using static Zephan.Flow.OpenLevels;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>
/// Plans the game's local notifications: a weekly plan from the notification table, and the reminder that the lives are
/// full again when the game goes to the background. A kind is sent only while what it speaks of is open to the player.
/// </summary>
public sealed class NotificationComponent : AppFrameworkComponent
{
    public const string ChannelId = "zephan_channel0";
    const string ChannelName = "Default Game Channel", ChannelDescription = "Generic notifications";
    const string SmallIcon = "normal_small", LargeIcon = "normal_big", LastRandomNode = "LastNotificationRandomNum";
    const string NotInitialized = "Not Initialize Notification";
    const int DaysInWeek = 7, SecondsPerLife = 1800, MostFreeLivesForRequest = 10, LatestTurntableSpins = 2;
    const int PassLevel = 36, RushLevel = 24, TurntableLevel = 9;

    static readonly string[] ForbiddenDevices = ["CPH2269", "Redmi dandelion", "Redmi 10A"];

    GameNotificationsManager? manager;

    public GameNotificationsManager? Manager => manager;

    public void Initialize()
    {
        var player = GameManager.PlayerData;
        // Leaving here on the first call keeps the manager null, and IsReady then turns the
        // sending and cancelling methods away.
        if (player.GetBool(Key.NotificationForbidden) || CheckForbiddenDevice())
            return;

        manager ??= Node.Get<GameNotificationsManager>();
        manager?.Initialize(new NotificationChannel(ChannelId, ChannelName, ChannelDescription));
    }

    /// <summary>Switching notifications off takes effect at once; switching them on, at the next start.</summary>
    public void Shutdown() => manager?.Shutdown();

    public void SendScheduledNotificationByWeek()
    {
        if (!IsReady())
            return;

        var player = GameManager.PlayerData;
        var planned = player.GetDateTime(Key.NotificationScheduledWeek);
        var now = Clock.Now;
        // The stored date is the end of the stretch already planned, so a second start in the same
        // week plans nothing.
        if (planned >= now)
            return;

        Log.Info("SendScheduledNotificationByWeek {0}", planned.ToString(CultureInfo.InvariantCulture));
        var today = (int)now.DayOfWeek;
        // Sunday counts as 0, so this is the midnight that begins the coming Sunday: on a
        // Wednesday (3) it lies 4 days after today, on a Sunday 7.
        player.SetDateTime(Key.NotificationScheduledWeek, now.Date.AddDays(DaysInWeek - today));

        // The old plan has to go before the loop, which schedules the rest of the week anew.
        CancelAllNotifications();
        player.SetString(LocalNotifications.StorageKey, "");
        // Runs from today to Saturday: on a Wednesday i goes from 0 to 3, on a Saturday it is only
        // 0.
        for (var i = 0; today + i < DaysInWeek; i++)
        {
            var day = now.AddDays(i);
            SendScheduledNotificationByDay(day, day.DayOfWeek);
        }
    }

    public void SendScheduledNotificationByDay(DateTime date, DayOfWeek dayOfWeek)
    {
        // The whole weekly plan sits in row 0 of the table; without the table or that row, the day
        // gets no notifications.
        if (!IsReady() || GameManager.DataTable.GetDataTable<DTNotificationData>() is not { } table || table.GetDataRow(0) is not { } plan)
            return;

        foreach (var row in plan.GetNotificationData(dayOfWeek))
        {
            // Counted from midnight, so the time of day in the given date does not matter: a row
            // with 18 and 30 gives 18:30.
            var time = date.Date.AddHours(row.Hours).AddMinutes(row.Minutes);
            // Leaves out times of today that have passed, and times at which something is already
            // pending, so of two rows for the same minute the second is skipped once the first is
            // pending.
            if (time > Clock.Now && !manager!.PendingNotifications.Any(pending => pending.Notification.DeliveryTime == time))
                SendNotification(row.Key, time);
        }
    }

    public void SendConditionalNotification()
    {
        var player = GameManager.PlayerData;
        // The flag is tested first, so that a player who forbids notifications does not cause the
        // error that IsReady logs.
        if (player.GetBool(Key.NotificationForbidden) || !IsReady())
            return;

        // Dropped before the checks below, so that a reminder whose time no longer holds is gone
        // even when no new one follows.
        CancelNotification(NotificationKey.Brintel_LifeFull);
        var started = player.GetString(Key.StartRecoverLifeTime);
        // Nothing is planned with two or more lives left, nor when the stored start is empty or
        // cannot be read as a date.
        if (player.LifeNum > 1 || !DateTime.TryParse(started, CultureInfo.InvariantCulture, out var recoveryStart))
            return;

        // Each missing life takes 1800 seconds. With 1 life of 5 and a start at 10:00:20, four
        // lives take 7200 seconds, which gives 12:00:20.
        var full = recoveryStart.AddSeconds((double)(player.FullLifeNum - player.LifeNum) * SecondsPerLife);
        // Cuts the time down to the whole minute, so 12:00:20 becomes 12:00:00.
        SendNotification(NotificationKey.Brintel_LifeFull, full.AddTicks(-(full.Ticks % TimeSpan.TicksPerMinute)));
    }

    public void SendNotification(NotificationKey key, DateTime time)
    {
        if (!IsReady())
            return;

        // This kind stands for any of the general reminders. The draw comes before the check and
        // the texts, so that both use the drawn kind.
        if (key == NotificationKey.Brintel_HaveBubbleTime)
            key = DrawAnyTimeReminder();
        if (!CheckNotificationKeyIsAvailable(key))
            return;

        var localization = GameManager.Localization;
        var name = key.ToString();
        // Terms are made from the enum names, so renaming a member means renaming its terms. Kinds
        // that start with Brintel share one title: Brintel_LifeFull uses Brintel_Title and
        // Brintel_LifeFull_Body, while BubbleRush_End uses BubbleRush_End_Title and
        // BubbleRush_End_Body.
        var title = name.StartsWith("Brintel", StringComparison.Ordinal) ? "Brintel_Title" : $"{name}_Title";
        SendNotification(key, localization.GetString(title), localization.GetString($"{name}_Body"), time);
    }

    /// <summary>
    /// Schedules the given texts without asking whether the kind is available; that check belongs
    /// to the shorter overload. A null channelId means the default channel.
    /// </summary>
    public void SendNotification(
        NotificationKey key, string title, string body, DateTime time, int? badgeNumber = null, bool reschedule = true,
        string? channelId = null, string smallIcon = SmallIcon, string largeIcon = LargeIcon)
    {
        if (!IsReady() || manager!.CreateNotification() is not { } blank)
            return;

        // Kind keeps the number of the key, by which CancelNotification finds the notification
        // again.
        var notification = blank with
        {
            Kind = (int)key,
            Title = title,
            Body = body,
            Group = channelId ?? ChannelId,
            DeliveryTime = time,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
            Data = ((int)key).ToString(CultureInfo.InvariantCulture),
            ShowsInForeground = false,
            BadgeNumber = badgeNumber,
        };
        var stamp = time.ToString(CultureInfo.InvariantCulture);
        if (manager.ScheduleNotification(notification) is { } pending)
        {
            pending.Reschedule = reschedule;
            Log.Info("""Queued event with ID "{0}" at time {1}""", key, stamp);
        }
        else
            Log.Error("""Queued event Error with ID "{0}" at time {1}""", key, stamp);
    }

    public void CancelNotification(NotificationKey key)
    {
        // Takes the first pending notification of that kind; a further one of the same kind stays.
        if (!IsReady() || manager!.PendingNotifications.FirstOrDefault(pending => pending.Notification.Kind == (int)key) is not { } found)
            return;

        if (found.IsScheduled)
            manager.CancelNotification(found.Id);
        else
            manager.RemovePending(found.Id);
    }

    public void CancelAllNotifications()
    {
        if (IsReady())
            manager!.CancelAllNotifications();
    }

    /// <summary>
    /// The ranges rest on the enum's numbers: 1 to 4 for the archery kinds, 10 to 13 for both
    /// treasures. A kind numbered inside a range comes under that range's check. Kinds without a
    /// case of their own, such as Brintel_LifeFull, only have to be defined, so a number like 99 is
    /// refused.
    /// </summary>
    public bool CheckNotificationKeyIsAvailable(NotificationKey key) => key switch
    {
        NotificationKey.None => false,
        >= NotificationKey.ZephanArchery_Start and <= NotificationKey.ZephanArchery_Ending => CheckZephanArcheryNotificationAvailable(),
        NotificationKey.BubbleRush_Start or NotificationKey.BubbleRush_End => CheckBubbleRushNotificationAvailable(),
        NotificationKey.ZephanPass_Start or NotificationKey.Brintel_ZephanPassFreeReward => CheckZephanPassNotificationAvailable(),
        NotificationKey.ZephanChallenge_Start or NotificationKey.ZephanChallenge_Going => CheckZephanChallengeNotificationAvailable(),
        >= NotificationKey.BubbleTreasure_Start and <= NotificationKey.BombTreasure_Ending => CheckBannerTaskNotificationAvailable(),
        NotificationKey.Brintel_LifeRequestAvailable => CheckLifeRequestNotificationAvailable(),
        NotificationKey.Brintel_SpinLuckyWheel => CheckTurntableNotificationAvailable(),
        _ => Enum.IsDefined(key),
    };

    public static bool CheckZephanArcheryNotificationAvailable() => HasReached(PersonRace);

    /// <summary>
    /// Strictly above the constant: level 24 is not enough, 25 is.
    /// </summary>
    public static bool CheckBubbleRushNotificationAvailable() => GameManager.PlayerData.NowLevel > RushLevel;

    public static bool CheckZephanPassNotificationAvailable() => GameManager.PlayerData.NowLevel > PassLevel;

    public static bool CheckZephanChallengeNotificationAvailable() => HasReached(DailyTask);

    public static bool CheckBannerTaskNotificationAvailable() => HasReached(MapTask);

    /// <summary>
    /// The team is tested first, so the free lives are not looked up for a player without one.
    /// Exactly 10 free lives still pass.
    /// </summary>
    public static bool CheckLifeRequestNotificationAvailable() =>
        !string.IsNullOrEmpty(GameManager.PlayerData.GetString(Key.MyTeamID))
        && FreeLifeStringPrasing.Instance.GetFreeLivesNum() <= MostFreeLivesForRequest;

    /// <summary>
    /// A stored count of 2 still passes, 3 does not.
    /// </summary>
    public static bool CheckTurntableNotificationAvailable() =>
        HasReached(TurntableLevel) && GameManager.PlayerData.GetInt(Key.NormalTurntableAdsSpinTime) <= LatestTurntableSpins;

    /// <summary>
    /// Looks for each entry anywhere in the model name and minds the case, so a longer name that
    /// contains an entry is caught too.
    /// </summary>
    public static bool CheckForbiddenDevice() =>
        ForbiddenDevices.Any(model => Platform.DeviceModel.Contains(model, StringComparison.Ordinal));

    /// <summary>
    /// Puts the manager on this component's own node, which is how the two find each other through
    /// Node.Get.
    /// </summary>
    protected override Node Build() => new Node().Having(new GameNotificationsManager());

    /// <summary>One of the reminders that any day may bring, never the one drawn last.</summary>
    static NotificationKey DrawAnyTimeReminder()
    {
        var data = GameManager.DataNode;
        var last = data.GetData(LastRandomNode, 0);
        int drawn;
        // Draws among the keys 16 to 20, which must therefore stay next to each other in the enum.
        // Before any draw the last one reads as 0, which is outside them, so the first result
        // stands; after an 18, another 18 is thrown again.
        do
            drawn = Dice.Ornament.Range((int)NotificationKey.Brintel_ZephanBreak, (int)NotificationKey.Brintel_HaveBubbleTime + 1);
        while (drawn == last);
        data.SetData(LastRandomNode, drawn);
        return (NotificationKey)drawn;
    }

    /// <summary>
    /// A missing manager and one whose service is not initialized count alike, and each refusal is
    /// logged.
    /// </summary>
    bool IsReady()
    {
        if (manager is { Initialized: true })
            return true;
        Log.Error(NotInitialized);
        return false;
    }
}
