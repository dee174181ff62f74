namespace Zephan.Board;

/// <summary>How the rules treat a ball: a touching shot sets off a SPECIAL one, and a GEM is collected, never dropped.</summary>
public enum BallType
{
    NORMAL,
    GEM,
    UNBREAKABLE,
    SPECIAL,
    Skill,
}
