namespace Zephan.Core;

/// <summary>Subscribing by the event's type, for listeners that end their subscriptions together.</summary>
public static class EventListening
{
    /// <summary>Subscribes, and returns the action that unsubscribes.</summary>
    public static Action Listen<TEvent>(this EventComponent events, Action<TEvent> handler) where TEvent : GameEventArgs, new()
    {
        var id = new TEvent().Id;
        EventHandler<GameEventArgs> relay = (_, args) => handler((TEvent)args);
        events.Subscribe(id, relay);
        return () => events.Unsubscribe(id, relay);
    }
}
