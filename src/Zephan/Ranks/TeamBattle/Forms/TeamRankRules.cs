/*
 * Supplies the rules page with its title and three picture-and-text steps, which the base class
 * RulesPage reads through overridden properties.
 */
namespace Zephan.Ranks;

/// <summary>The battle in three steps, each leading to the next.</summary>
public sealed class TeamRankRules : RulesPage
{
    public const string FormName = nameof(TeamRankRules);

    protected override string Title => "Team.Team Battle";

    protected override bool HasArrows => true;

    /// <summary>
    /// The third picture is the same champion medal that the tables show for first place.
    /// </summary>
    protected override (string Picture, string Term)[] Steps =>
    [
        ("TeamRankTaskIcon", "Team.Win levels during the weekend to collect shields for your team"),
        ("team_battle_emblem", "Team.Your team competes with 19 other teams: the top 5 teams win coins for every member"),
        ("PersonRankAtlas[Leaderboard_champion]", "Team.The three members with the most shields win a boost or lives"),
    ];
}
