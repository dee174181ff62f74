namespace Zephan.Ads;

// PLACEHOLDER
public sealed class AdsComponent : AppFrameworkComponent
{
    public bool IsRemovePopupAds { get; set; }
    public bool IsUseYandex { get; set; }
    public void Init() { }
    public bool CheckInitComplete() => true;
    public void RequestAds() { }
    public bool CheckInterstitialAdIsLoaded() => false;
    public bool CheckRewardedAdIsLoaded() => false;
    public bool ShowRewardedAd(string rewardType) => false;
    public bool ShowInterstitialAd() => false;
    public void SetChildDirectedTreatment(bool open) { }
}
