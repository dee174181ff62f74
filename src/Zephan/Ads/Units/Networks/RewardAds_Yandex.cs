/*
 * Runs AdUnit under the YandexRewarded policy and adds nothing itself.
 */
namespace Zephan.Ads;

public sealed class RewardAds_Yandex(AdsManager manager) : AdUnit(manager, AdPolicies.YandexRewarded);
