namespace Zephan.Board;

/// <summary>The movement that a ball's view is playing.</summary>
public enum BallMoveType
{
    None,
    Hit,
    Push,
    Fly,
    Rotate,
    Fall,
}
