namespace Zephan.UI;

// What every button does that trades an advert for a reward.
public partial class UIForm
{
    /// <summary>Pauses the form and starts an advert. When there is none, the form goes on at once.</summary>
    protected bool WatchAd(string placement)
    {
        OnPause();
        var isShown = GameManager.Ads.ShowRewardedAd(placement);
        if (!isShown)
            OnResume();
        return isShown;
    }

    /// <summary>Until the next reset, resumes the form when an advert of that placement ends, and tells how it ended.</summary>
    protected void ListenForAd(string placement, Action earned, Action? missed = null) =>
        Listen<RewardAdEarnedRewardEventArgs>(ended =>
        {
            if (!placement.Equals(ended.UserData))
                return;

            OnResume();
            (ended.EarnedReward ? earned : missed)?.Invoke();
        });
}
