namespace Zephan.Map;

/// <summary>An area, and what finishing it pays.</summary>
public sealed record DecorateArea
{
    public int ID { get; init; }
    public string Name { get; init; } = "";
    public Entry[] Reward { get; init; } = [];

    /// <summary>One kind of goods in the area's chest.</summary>
    public sealed record Entry(TotalItemType itemId, int number);
}
