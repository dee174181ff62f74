namespace Zephan.Services;

public static partial class Platform
{
    public static ILinks Links { get; set; } = new LocalLinks();

    public static IReview Review { get; set; } = new LocalReview();

    public static ILocalNotifications Notifications { get; set; } = new LocalNotifications();

    /// <summary>The device's model name, as its maker gives it.</summary>
    public static string DeviceModel { get; set; } = "Desktop";

    /// <summary>Put here by the game. Without one, links and shares go nowhere.</summary>
    public static ILinkScreen? LinkScreen { get; set; }

    /// <summary>Put here by the game. Without one, the review flow fails.</summary>
    public static IReviewScreen? ReviewScreen { get; set; }
}
