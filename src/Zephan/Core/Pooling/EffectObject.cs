namespace Zephan.Core;

/// <summary>A pooled effect.</summary>
public sealed class EffectObject : InstanceObject;
