namespace AppFramework;

/// <summary>The arguments of an event. They are pooled, so a handler must not keep them.</summary>
public abstract class AppFrameworkEventArgs : EventArgs, IReference
{
    public abstract void Clear();
}
