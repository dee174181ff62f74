namespace Zephan.Engine;

/// <summary>A place in the drawing order: by layer, then by order, then in tree order.</summary>
public readonly record struct Sorting(SortLayer Layer, int Order = 0);
