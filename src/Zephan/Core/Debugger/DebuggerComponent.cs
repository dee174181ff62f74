namespace Zephan.Core;

// PLACEHOLDER
public sealed class DebuggerComponent : AppFrameworkComponent
{
    public bool ActiveWindow { get; set; }
}
