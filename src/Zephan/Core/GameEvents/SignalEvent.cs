namespace Zephan.Core;

/// <summary>A game event that says only that something happened.</summary>
public abstract class SignalEvent<TSelf> : GameEvent<TSelf> where TSelf : SignalEvent<TSelf>, new()
{
    public static TSelf Create() => ReferencePool.Acquire<TSelf>();

    public sealed override void Clear() { }
}
