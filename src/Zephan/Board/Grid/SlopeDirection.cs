namespace Zephan.Board;

/// <summary>The two diagonals that lead up from a square.</summary>
public enum SlopeDirection
{
    Top_Left,
    Top_Right,
}
