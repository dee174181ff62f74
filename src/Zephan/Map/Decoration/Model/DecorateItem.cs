namespace Zephan.Map;

/// <summary>Something to build. Its position is its place among the rows of its area.</summary>
public sealed record DecorateItem
{
    public int ID { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The id of its area.</summary>
    public int Belong { get; init; }

    /// <summary>The ids of the items that must be built first.</summary>
    public int[]? Require { get; init; }

    /// <summary>Not zero when the player chooses its style.</summary>
    public int CanChange { get; init; }

    /// <summary>In stars.</summary>
    public int Cost { get; init; }

    public int CostTypeB { get; init; }

    /// <summary>The id of the item whose style it follows, or zero.</summary>
    public int Root { get; init; }
}
