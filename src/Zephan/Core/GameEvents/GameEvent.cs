namespace Zephan.Core;

/// <summary>A pooled announcement. Each class has one id, by which its handlers subscribe.</summary>
public abstract class GameEvent<TSelf> : GameEventArgs where TSelf : GameEvent<TSelf>, new()
{
    public static readonly int EventId = EventIds.Next();

    public sealed override int Id => EventId;
}
