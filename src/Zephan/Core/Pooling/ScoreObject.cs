namespace Zephan.Core;

/// <summary>A pooled floating score.</summary>
public sealed class ScoreObject : InstanceObject;
