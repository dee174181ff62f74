namespace Zephan.Level;

/// <summary>The four tools that the player can fire in place of a ball.</summary>
public enum SkillPropType
{
    None = 0,
    Transverse_Elimination = 1,
    Bomb = 2,
    Wild_Card = 3,
    Straight_Punch = 4,
}
