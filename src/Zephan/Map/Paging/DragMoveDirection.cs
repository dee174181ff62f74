namespace Zephan.Map;

/// <summary>Which way a press on the map has set off.</summary>
public enum DragMoveDirection
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
