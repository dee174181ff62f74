namespace Zephan.Core;

/// <summary>A pooled effect of a ball being hit or destroyed.</summary>
public sealed class DestroyBallEffectObject : InstanceObject;
