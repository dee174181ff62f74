namespace Zephan.Engine;

/// <summary>The keys that mean something to the game.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
