namespace Zephan.Services;

/// <summary>One notification as the system would show it.</summary>
/// <param name="Kind">The game's number for what it is about.</param>
/// <param name="DeliveryTime">Local time.</param>
public sealed record LocalNotification(
    int Kind, string Title, string Body, string Group, DateTime DeliveryTime, string SmallIcon, string LargeIcon, string Data)
{
    public bool ShowsInForeground { get; init; }

    public int? BadgeNumber { get; init; }
}
