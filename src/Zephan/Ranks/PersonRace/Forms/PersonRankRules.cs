/*
 * Supplies the rules page with three pictures and texts. The 49 rivals and 20 rewarded places are
 * plain text, so a change to PersonRaceRewards.LastRewardedPlace must be repeated here.
 */
namespace Zephan.Ranks;

/// <summary>The person race in three steps.</summary>
public sealed class PersonRankRules : RulesPage
{
    protected override string Title => "PersonRace.Medal Race";

    protected override (string Picture, string Term)[] Steps =>
    [
        ("PersonRaceTaskIcon", "PersonRace.Win levels to earn medals: more for hard and heroic ones"),
        ("PersonRankAtlas[Leaderboard_champion]", "PersonRace.Race 49 players in your group for the top places"),
        ("PersonRankAtlas[RaceChest1]", "PersonRace.The best 20 win rewards when the race ends"),
    ];
}
