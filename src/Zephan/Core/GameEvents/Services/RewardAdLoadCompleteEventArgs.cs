namespace Zephan.Core;

/// <summary>A rewarded advert is ready to be shown.</summary>
public sealed class RewardAdLoadCompleteEventArgs : SignalEvent<RewardAdLoadCompleteEventArgs>;
