namespace Zephan.Core;

/// <summary>Whether the debugger overlay is active when the game starts.</summary>
public enum DebuggerActiveWindowType
{
    AlwaysOpen,
    OnlyOpenWhenDevelopment,
    OnlyOpenInEditor,
    AlwaysClose,
}
