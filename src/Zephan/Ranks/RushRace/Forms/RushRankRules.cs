/*
 * Supplies the title and the ordered picture and text pairs that the base rules page reads; it
 * keeps no state, and each read of the steps builds them anew.
 */
namespace Zephan.Ranks;

/// <summary>The rush race in three steps.</summary>
public sealed class RushRankRules : RulesPage
{
    protected override string Title => "RushRace.Rush Race";

    protected override (string Picture, string Term)[] Steps =>
    [
        ("rush_race_icon", "RushRace.Race four rivals for one hour, once a day from Friday to Sunday"),
        ("DropTaskIcon", "RushRace.Every ball that falls in a won level scores, more on hard levels"),
        ("RushRankAtlas[BearChest2]", "RushRace.The winner takes the chest"),
    ];
}
