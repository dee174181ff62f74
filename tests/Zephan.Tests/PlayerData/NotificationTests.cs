/*
 * Checks which reminders the game has pending after a start, after a direct request and after
 * losing focus. Start fixes the date and level, waits for the map and gives the plan a second to
 * be made; the tests then read the platform's pending list. Dates matter here, because the plan
 * runs to the end of the calendar week and the saved key holds the Sunday that follows.
 */
using Zephan.Engine;
using Zephan.Services;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class NotificationTests
{
    /// <summary>
    /// Read afresh at each use, so it also shows the state after a restart or a change of focus.
    /// </summary>
    static IReadOnlyList<PendingNotification> Pending => Platform.Notifications.Pending;

    static NotificationComponent Notification => GameManager.Notification;

    [Fact]
    public void On_a_Wednesday_the_plan_covers_the_rest_of_the_week_and_is_kept()
    {
        using var game = Start(new DateTime(2026, 3, 4, 13, 0, 0), level: 40);

        // The start is at 13:00, so Wednesday's 12:30 has passed and only its 19:30 is left.
        Assert.Equal(
            ["Wed 19:30", "Thu 12:30", "Thu 19:30", "Fri 12:30", "Fri 18:00", "Fri 20:00", "Sat 10:00", "Sat 12:30", "Sat 17:00", "Sat 20:00"],
            Times());
        Assert.Equal(new DateTime(2026, 3, 8), GameManager.PlayerData.GetDateTime(Key.NotificationScheduledWeek));
        var first = Pending[0].Notification;
        Assert.Equal(("Zephan misses you!", "zephan_channel0", "normal_small", "normal_big"), (first.Title, first.Group, first.SmallIcon, first.LargeIcon));
        Assert.All(Pending, pending => Assert.True(pending.Reschedule));

        var planned = Times();
        // Neither a request for a day already planned nor a restart an hour later may add or move
        // anything, since the saved week covers both.
        Notification.SendScheduledNotificationByDay(new DateTime(2026, 3, 5), DayOfWeek.Thursday);
        game.Restart(after: TimeSpan.FromHours(1)).Wait(1);
        Assert.Equal(planned, Times());
    }

    [Fact]
    public void On_a_Sunday_the_plan_covers_the_whole_week()
    {
        using var game = Start(new DateTime(2026, 3, 8, 8, 0, 0), level: 40);

        // The counts run from Sunday, which is day 0, to Saturday, and make 19 reminders in all.
        Assert.Equal([4, 3, 1, 2, 2, 3, 4], Enumerable.Range(0, 7).Select(day => Pending.Count(pending => (int)pending.Notification.DeliveryTime.DayOfWeek == day)));
        Assert.Equal(new DateTime(2026, 3, 15), GameManager.PlayerData.GetDateTime(Key.NotificationScheduledWeek));
        Assert.Equal(new DateTime(2026, 3, 14, 20, 0, 0), Pending[^1].Notification.DeliveryTime);
    }

    [Fact]
    public void Kinds_come_only_once_their_features_are_open()
    {
        using var game = Start(new DateTime(2026, 3, 8, 8, 0, 0), level: 20);

        // Kind is a plain number on the platform's side, so it is cast back to compare it with the
        // keys.
        var kinds = Pending.Select(pending => (NotificationKey)pending.Notification.Kind).ToHashSet();
        Assert.DoesNotContain(NotificationKey.ZephanPass_Start, kinds);
        Assert.DoesNotContain(NotificationKey.BubbleRush_Start, kinds);
        Assert.DoesNotContain(NotificationKey.ZephanArchery_Start, kinds);
        Assert.Contains(NotificationKey.ZephanChallenge_Start, kinds);
        Assert.Contains(NotificationKey.BubbleTreasure_Start, kinds);
    }

    [Theory]
    [InlineData(0, "12:30:00")]
    [InlineData(2, null)]
    public void Going_to_the_background_plans_the_lives_reminder(int lives, string? at)
    {
        using var game = Start(new DateTime(2026, 3, 2, 10, 5, 0), level: 12);
        var player = GameManager.PlayerData;
        // An older reminder at 11:00 is planted to show that the background plan replaces it, or
        // removes it when two lives are left.
        Notification.SendNotification(NotificationKey.Brintel_LifeFull, new DateTime(2026, 3, 2, 11, 0, 0));
        player.ConsumeLifeNum(player.LifeNum - lives);
        // Set after the lives are spent, so that spending them cannot replace this start. From
        // 10:00:40, five lives of 30 minutes end at 12:30:40, and the seconds are dropped to give
        // 12:30:00.
        player.SetDateTime(Key.StartRecoverLifeTime, new DateTime(2026, 3, 2, 10, 0, 40));

        Stage.SetFocus(false);
        Stage.SetFocus(true);

        var reminders = Pending.Where(pending => pending.Notification.Kind == (int)NotificationKey.Brintel_LifeFull);
        Assert.Equal(at is null ? [] : [TimeSpan.Parse(at)], reminders.Select(pending => pending.Notification.DeliveryTime.TimeOfDay));
    }

    [Fact]
    public void The_any_time_reminder_never_comes_twice_in_a_row()
    {
        using var game = Start(new DateTime(2026, 3, 2, 10, 0, 0), level: 12);
        // The week's plan made at the start would otherwise be counted with the thirty reminders
        // sent here.
        Notification.CancelAllNotifications();

        for (var i = 1; i <= 30; i++)
            Notification.SendNotification(NotificationKey.Brintel_HaveBubbleTime, new DateTime(2026, 3, 2, 10, 0, 0).AddMinutes(i));

        var kinds = Pending.Select(pending => pending.Notification.Kind).ToList();
        Assert.Equal(30, kinds.Count);
        // Each reminder is paired with the next one. The single key sent stands for five kinds,
        // and the same kind must not follow itself.
        Assert.All(kinds.Zip(kinds.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(5, kinds.Distinct().Count());
    }

    [Theory]
    [InlineData(true, "Desktop")]
    [InlineData(false, "Redmi 10A")]
    public void Notifications_stay_off_when_switched_off_or_on_a_listed_device(bool switchedOff, string model)
    {
        using var game = TestGame.Start(new GameSetup
        {
            Now = new DateTime(2026, 3, 4, 13, 0, 0),
            Level = 40,
            Saved = { [Key.NotificationForbidden] = switchedOff },
            BeforeBoot = () => Platform.DeviceModel = model,
        }).WaitForMap().Wait(1);

        Assert.Empty(Pending);
        // Losing focus is another moment at which reminders are planned, so it must not wake the
        // service either.
        Stage.SetFocus(false);
        Stage.SetFocus(true);
        Assert.False(Platform.Notifications.IsInitialized);
    }

    // The player has joined the weekend's team battle already, so that its invitation stays away. The plan names the daily
    // task too, whose menu has greeted the player today already.
    static TestGame Start(DateTime now, int level) => TestGame.Start(new GameSetup
    {
        Now = now,
        Level = level,
        OffersDailyTask = true,
        Saved =
        {
            ["PlayerData.TeamRankInited"] = true, ["PlayerData.RushRankStartTime"] = NoRushRace, [Key.LastLoginDate] = now,
            [Key.AutoShowedDailyTaskMenu] = true,
        },
    }).WaitForMap().Wait(1);

    /// <summary>
    /// The invariant culture keeps the day names in English whatever the machine's language.
    /// </summary>
    static List<string> Times() =>
        [.. Pending.Select(pending => pending.Notification.DeliveryTime.ToString("ddd HH:mm", System.Globalization.CultureInfo.InvariantCulture))];
}
