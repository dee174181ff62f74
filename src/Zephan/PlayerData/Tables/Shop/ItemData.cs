namespace Zephan.PlayerData;

/// <summary>An amount of one item; for a timed item, minutes.</summary>
public sealed record ItemData(TotalItemType type, int num);
