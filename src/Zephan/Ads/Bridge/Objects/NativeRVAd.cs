namespace Zephan.Ads;

/// <summary>A rewarded advert of the game's own native advert class.</summary>
public sealed class NativeRVAd : NativeAd
{
    public NativeRVAd(string adUnitId) : base(adUnitId, new NativeRVClient()) =>
        Client!.OnUserEarnedReward += (_, e) => OnUserEarnedReward?.Invoke(this, e);

    public event EventHandler? OnUserEarnedReward;
}
