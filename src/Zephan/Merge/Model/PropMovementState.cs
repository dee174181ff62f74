namespace Zephan.Merge;

/// <summary>How a prop's view moves: at rest, following the finger, gliding to its square, or jumping out of a generator.</summary>
public enum PropMovementState : byte
{
    Static = 0,
    Draging = 1,
    Moveing = 2,
    Bouncing = 3,
}
