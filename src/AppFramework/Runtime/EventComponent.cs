/*
 * Exposes the event module as a component: each member passes its arguments unchanged to the
 * Module that the base class fetched, so handlers and queued events live in the module and this
 * class holds no state of its own.
 */
using AppFramework.Event;

namespace AppFramework.Runtime;

/// <inheritdoc cref="IEventManager"/>
public sealed class EventComponent : ModuleComponent<IEventManager>, IEventManager
{
    public int EventHandlerCount => Module.EventHandlerCount;

    public int EventCount => Module.EventCount;

    public int Count(int id) => Module.Count(id);

    public bool Check(int id, EventHandler<GameEventArgs> handler) => Module.Check(id, handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => Module.Subscribe(id, handler);

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => Module.Unsubscribe(id, handler);

    public void Fire(object? sender, GameEventArgs e) => Module.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => Module.FireNow(sender, e);
}
