namespace Zephan.Services;

public static partial class Platform
{
    public static IAdNetwork GoogleAds { get; set; } = new LocalAdNetwork("LocalPluginAdapter", micros: 12_000);

    public static IAdNetwork MyTarget { get; set; } = new LocalAdNetwork("LocalSlotAdapter", micros: 7_000);

    public static IAdNetwork Yandex { get; set; } = new LocalAdNetwork("LocalLoaderAdapter", micros: 8_000) { AllowsEarlyClose = false };

    public static IObjectBridge Bridge { get; set; } = new LocalObjectBridge();

    public static IConsent Consent { get; set; } = new LocalConsent();

    /// <summary>Put here by the game. Without one, every show fails.</summary>
    public static IAdScreen? AdScreen { get; set; }

    /// <summary>Put here by the game. Without one, the consent form fails.</summary>
    public static IConsentScreen? ConsentScreen { get; set; }
}
