namespace Zephan.Ranks;

/// <summary>The three packs that a member buys for the team during a battle. Stored as a number in pack messages.</summary>
public enum TeamRankPackageType
{
    Basic = 0,
    Advanced = 1,
    Premium = 2,
}
