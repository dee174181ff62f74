namespace Zephan.Services;

/// <summary>What a player may allow analytics to be used for.</summary>
public enum ConsentKind
{
    AnalyticsStorage,
    AdStorage,
    AdUserData,
    AdPersonalization,
}
