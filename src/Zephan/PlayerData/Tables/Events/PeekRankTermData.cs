namespace Zephan.PlayerData;

/// <summary>One term of the league. Its days are written "yyyy/MM/dd".</summary>
public sealed record PeekRankTermData(int Term, string StartTime = "", string EndTime = "", int StartLevel = 0);
