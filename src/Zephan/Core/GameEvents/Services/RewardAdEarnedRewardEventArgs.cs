namespace Zephan.Core;

/// <summary>A rewarded advert ended; the user data is that of its request.</summary>
public sealed class RewardAdEarnedRewardEventArgs
    : PayloadEvent<RewardAdEarnedRewardEventArgs, (bool EarnedReward, object? UserData)>
{
    public bool EarnedReward => Payload.EarnedReward;

    public object? UserData => Payload.UserData;

    public static RewardAdEarnedRewardEventArgs Create(bool earnedReward, object? userData) => Carrying((earnedReward, userData));
}
