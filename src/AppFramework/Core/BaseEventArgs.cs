namespace AppFramework;

/// <summary>An event that finds its handlers by a number.</summary>
public abstract class BaseEventArgs : AppFrameworkEventArgs
{
    public abstract int Id { get; }
}
