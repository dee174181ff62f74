namespace Zephan.Board;

/// <summary>The colour by which a ball matches. The values are stored in the ball table.</summary>
public enum BallColor
{
    NONE,
    RED,
    YELLOW,
    GREEN,
    BLUE,
    VIOLET,
    PINK,
    ORANGE,
    LIGHTBLUE,
}
