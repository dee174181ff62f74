namespace Zephan.Merge;

/// <summary>A prop whose tap does nothing of its own; a generator's model gives on the tap.</summary>
public sealed class DefaultProp : Prop;
