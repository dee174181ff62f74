namespace Zephan.UI;

/// <summary>The side of its target that a bubble stands on.</summary>
public enum PromptBoxShowDirection
{
    Up,
    Down,
    Left,
    Right,
}
