namespace Zephan.Ranks;

/// <summary>The table of the team battle. The feature is closed.</summary>
public sealed class TeamRankModel
{
    public static TeamRankModel Instance { get; } = new();

    public RankRow MyTeamRankData { get; set; } = new();
}
