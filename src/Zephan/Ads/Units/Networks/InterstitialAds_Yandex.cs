/*
 * Runs AdUnit under the YandexInterstitial policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class InterstitialAds_Yandex(AdsManager manager) : AdUnit(manager, AdPolicies.YandexInterstitial);
