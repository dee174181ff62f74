namespace AppFramework.Event;

/// <summary>The module that owns the pool of game events and drains it once per frame.</summary>
sealed class EventManager : AppFrameworkModule, IEventManager
{
    readonly EventPool<GameEventArgs> pool = new();
    bool isShutDown;

    public int EventHandlerCount => pool.EventHandlerCount;

    public int EventCount => pool.EventCount;

    public int Count(int id) => pool.Count(id);

    public bool Check(int id, EventHandler<GameEventArgs> handler) => pool.Check(id, handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => pool.Subscribe(id, handler);

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        // Components that are destroyed after the shutdown still tidy up, and are not to be warned for it.
        if (!isShutDown)
            pool.Unsubscribe(id, handler);
    }

    public void Fire(object? sender, GameEventArgs e) => pool.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => pool.FireNow(sender, e);

    public override void Update(float elapseSeconds, float realElapseSeconds) => pool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown()
    {
        isShutDown = true;
        pool.Shutdown();
    }
}
