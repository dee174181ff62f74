namespace Zephan.Core;

/// <summary>A game event that carries a value, or a tuple of them, until its dispatch ends.</summary>
public abstract class PayloadEvent<TSelf, TPayload> : GameEvent<TSelf> where TSelf : PayloadEvent<TSelf, TPayload>, new()
{
    protected TPayload Payload { get; private set; } = default!;

    public sealed override void Clear() => Payload = default!;

    protected static TSelf Carrying(TPayload payload)
    {
        var e = ReferencePool.Acquire<TSelf>();
        e.Payload = payload;
        return e;
    }
}
