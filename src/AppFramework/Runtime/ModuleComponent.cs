namespace AppFramework.Runtime;

/// <summary>The component through which the game reaches one module.</summary>
public abstract class ModuleComponent<TModule> : AppFrameworkComponent where TModule : class
{
    /// <summary>There from the start, so that components may use each other in whatever order they join the stage.</summary>
    protected TModule Module { get; } = AppFrameworkEntry.GetModule<TModule>();
}
