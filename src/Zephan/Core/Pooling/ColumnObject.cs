namespace Zephan.Core;

/// <summary>A pooled row of a scrolling list.</summary>
public sealed class ColumnObject : InstanceObject;
