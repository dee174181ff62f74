namespace AppFramework.Runtime;

/// <summary>A component of which there is one, found through <see cref="GameEntry"/>.</summary>
public abstract class AppFrameworkComponent : Component
{
    /// <summary>Registers the component, so an override calls this first.</summary>
    protected override void OnCreated() => GameEntry.RegisterComponent(this);
}
