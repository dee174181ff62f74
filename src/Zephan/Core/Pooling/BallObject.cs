namespace Zephan.Core;

/// <summary>A pooled view of a ball.</summary>
public sealed class BallObject : InstanceObject;
