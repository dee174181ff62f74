namespace Zephan.PlayerData;

/// <summary>One segment of a wheel; its probability is a weight.</summary>
public sealed record TurntableReward(int Index, string Rewards = "", string RewardsNum = "", float Probability = 0);
