namespace Zephan.Ranks;

/// <summary>
/// One of the team battle's tables changed: the team table, or else the member table. Pulled tables are announced by
/// <see cref="RankDataChangedEventArgs"/>, so nothing fires this yet.
/// </summary>
public sealed class TeamRankDataChangedEventArgs : PayloadEvent<TeamRankDataChangedEventArgs, bool>
{
    public bool IsTeamRank => Payload;

    public static TeamRankDataChangedEventArgs Create(bool isTeamRank) => Carrying(isTeamRank);
}
