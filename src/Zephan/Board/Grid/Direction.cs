namespace Zephan.Board;

/// <summary>The six neighbours of a square, clockwise.</summary>
public enum Direction
{
    TOP_LEFT,
    TOP_RIGHT,
    RIGHT,
    BOTTOM_RIGHT,
    BOTTOM_LEFT,
    LEFT,
}
