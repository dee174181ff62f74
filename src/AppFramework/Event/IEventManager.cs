namespace AppFramework.Event;

/// <summary>Carries game events from whoever fires them to the handlers of their ids.</summary>
public interface IEventManager
{
    /// <summary>The number of ids that have a handler.</summary>
    int EventHandlerCount { get; }

    /// <summary>The number of events that wait for the next update.</summary>
    int EventCount { get; }

    int Count(int id);

    bool Check(int id, EventHandler<GameEventArgs> handler);

    void Subscribe(int id, EventHandler<GameEventArgs> handler);

    void Unsubscribe(int id, EventHandler<GameEventArgs> handler);

    /// <summary>Queues the event, from any thread, for the main thread. The caller gives the event up.</summary>
    void Fire(object? sender, GameEventArgs e);

    /// <summary>Calls the handlers before it returns. The caller gives the event up.</summary>
    void FireNow(object? sender, GameEventArgs e);
}
