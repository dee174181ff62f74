namespace Zephan.Rewards;

/// <summary>A pooled <see cref="FlyReward"/>.</summary>
public sealed class FlyRewardObject : InstanceObject;
