namespace Zephan.Services;

/// <summary>A group of notifications that the player can silence in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
