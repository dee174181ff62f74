namespace Zephan.Ads;

/// <summary>Picks a family of networks, keeps its units loaded and chooses which of them shows.</summary>
public interface IAdsManager
{
    bool IsInit { get; }

    /// <summary>Start-up need not wait for the network any longer.</summary>
    bool IsInitOverTime { get; }

    bool IsRemovePopupAds { get; set; }

    /// <summary>Saved; takes effect at the next start.</summary>
    bool IsUseYandex { get; set; }

    void Init();

    void Update(float elapseSeconds, float realElapseSeconds);

    void Shutdown();

    void RequestAds();

    bool CheckInterstitialAdIsLoaded();

    bool CheckRewardedAdIsLoaded();

    bool ShowInterstitial();

    bool ShowRewardedAd(string rewardType);

    void SetChildDirectedTreatment(bool open);
}
