namespace Zephan.Core;

/// <summary>What the debugger's shortcuts need of the scene in view: its interface made again.</summary>
public sealed class DebuggerOperations : Component
{
    /// <summary>That of the scene in view, if any.</summary>
    public static DebuggerOperations? Current { get; private set; }

    public void OnInit() => UIComponent.Instance.OnInit();

    protected override void OnAttached() => Current = this;

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }
}
