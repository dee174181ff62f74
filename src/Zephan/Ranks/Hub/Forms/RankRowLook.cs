namespace Zephan.Ranks;

/// <summary>What a row of a table shows: the place, who it is, the count beside its icon, and the chest of its place.</summary>
/// <param name="HeadIcon">The head icon's number; none for a row without a face.</param>
/// <param name="Chest">The picture of the place's reward; none without one.</param>
/// <param name="HasSecondChest">The place earns the second, smaller reward.</param>
public sealed record RankRowLook(
    int Place, string Name, bool IsVip, int? HeadIcon, int Count, string CountIcon, string? Medal, string? Chest, bool HasSecondChest);
