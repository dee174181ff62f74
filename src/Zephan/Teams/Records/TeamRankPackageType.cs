namespace Zephan.Teams;

/// <summary>The team-battle packs that a teammate's notice names.</summary>
public enum TeamRankPackageType
{
    Basic = 0,
    Advanced = 1,
    Premium = 2,
}
