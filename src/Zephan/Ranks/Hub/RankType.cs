namespace Zephan.Ranks;

/// <summary>The ranked events. The name of each is also a part of its saved keys.</summary>
public enum RankType
{
    PersonRank = 0,
    RushRank = 1,
    TeamRank = 2,
    PeekRank = 3,
}
