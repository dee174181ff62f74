namespace Zephan.Ads;

/// <summary>The ids by which the networks know the game's advert space.</summary>
public static class AdUnitIds
{
    /// <summary>Every id of the first family's network starts so.</summary>
    public const string GooglePrefix = "unit-zephan/";

    public const string Interstitial = GooglePrefix + "interstitial", Rewarded = GooglePrefix + "rewarded";
    public const string NativeInterstitial = GooglePrefix + "native-interstitial", NativeRewarded = GooglePrefix + "native-rewarded";

    const int WaterfallLength = 14;

    public static readonly string[] TestDevicesIds = ["SIMULATOR", "TEST-DEVICE-1", "TEST-DEVICE-2", "TEST-DEVICE-3"];

    // Each list runs from the best paying id down to the one most likely to fill.
    public static readonly string[] MyTarget_InterstitialIds = Waterfall("4100"), MyTarget_RewardIds = Waterfall("4200");
    public static readonly string[] InterstitialAds_Yandex_Ids = Waterfall("zephan-i-"), RewardAds_Yandex_Ids = Waterfall("zephan-r-");

    public static (string Interstitial, string Rewarded) FirstMyTargetIds => (MyTarget_InterstitialIds[0], MyTarget_RewardIds[0]);

    /// <summary>The built-in ids, unless remote configuration holds well-formed others.</summary>
    public static (string Interstitial, string Rewarded) ChooseGoogleIds()
    {
        var (interstitial, rewarded) = (Interstitial, Rewarded);
        if (Remote(Constant.RemoteConfig.Ads_Id).Split(',', StringSplitOptions.RemoveEmptyEntries) is [var first, var second]
            && IsGoogleId(first) && IsGoogleId(second))
        {
            (interstitial, rewarded) = (first, second);
            Log.Info("Remote Admob id {0} || {1}", first, second);
        }

        rewarded = Override(Constant.RemoteConfig.Admob_Reward_AdsIds, "Remote Admob reward id {0}") ?? rewarded;
        return (Override(Constant.RemoteConfig.Admob_Interstitial_AdsIds, "Remote Admob interstitial id {0}") ?? interstitial, rewarded);
    }

    static string? Override(string key, string message)
    {
        var id = Remote(key);
        if (!IsGoogleId(id))
            return null;
        Log.Info(message, id);
        return id;
    }

    static string Remote(string key) => GameManager.Firebase.GetString(key, "");

    static bool IsGoogleId(string id) => id.StartsWith(GooglePrefix, StringComparison.Ordinal);

    static string[] Waterfall(string prefix) => [.. Enumerable.Range(1, WaterfallLength).Select(place => $"{prefix}{place:00}")];
}
