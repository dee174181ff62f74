namespace Zephan.Teams;

/// <summary>The badges that a team may wear: "team1" to "team44" of the badge atlas.</summary>
public static class TeamBadges
{
    public const string Atlas = "TeamAtlas";
    public const int Count = 44;

    /// <summary>The badge of a number; one outside the badges shows the first.</summary>
    public static string Address(int index) => $"{Atlas}[team{(index is >= 1 and <= Count ? index : 1)}]";

    /// <summary>A badge for a new team: any but the last, which a player chooses on purpose.</summary>
    public static int Random() => Dice.Rules.Range(1, Count);
}
