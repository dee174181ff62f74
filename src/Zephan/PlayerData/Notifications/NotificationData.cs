namespace Zephan.PlayerData;

/// <summary>When in the week a kind of notification is sent.</summary>
public sealed record NotificationData(NotificationKey Key, DayOfWeek DayOfWeek, int Hours, int Minutes);
