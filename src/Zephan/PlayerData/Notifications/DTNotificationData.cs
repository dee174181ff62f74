/*
 * Finds rows of the weekly plan by kind, by day, or by day and exact time, searching the whole
 * list on each call.
 */
namespace Zephan.PlayerData;

/// <summary>The weekly plan of local notifications.</summary>
public sealed class DTNotificationData
{
    public List<NotificationData> notificationData { get; init; } = [];

    /// <summary>
    /// The first row of that kind, or null when there is none.
    /// </summary>
    public NotificationData? GetNotificationData(NotificationKey key) => notificationData.Find(row => row.Key == key);

    public List<NotificationData> GetNotificationData(DayOfWeek dayOfWeek) =>
        notificationData.FindAll(row => row.DayOfWeek == dayOfWeek);

    public List<NotificationData> GetNotificationData(DayOfWeek dayOfWeek, int hours, int minutes) =>
        notificationData.FindAll(row => (row.DayOfWeek, row.Hours, row.Minutes) == (dayOfWeek, hours, minutes));
}
