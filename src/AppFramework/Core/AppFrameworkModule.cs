namespace AppFramework;

/// <summary>A long-lived service that is stepped once per frame and shut down with the framework.</summary>
public abstract class AppFrameworkModule
{
    /// <summary>A higher priority is updated earlier and shut down later.</summary>
    public virtual int Priority => 0;

    /// <param name="elapseSeconds">Game time since the last frame.</param>
    /// <param name="realElapseSeconds">The same span, unaffected by the game speed.</param>
    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }

    public abstract void Shutdown();
}
