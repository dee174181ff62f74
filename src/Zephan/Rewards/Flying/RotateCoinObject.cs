namespace Zephan.Rewards;

/// <summary>A pooled <see cref="RotateCoin"/>.</summary>
public sealed class RotateCoinObject : InstanceObject;
