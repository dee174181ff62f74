/*
 * Keeps a static table from a component's exact class to its instance, through which components
 * find one another. RegisterComponent fills it, the GetComponent overloads read it and give null
 * when nothing matches, and Shutdown empties it. A destroyed component stays in the table until
 * another of its class replaces it or the table is cleared.
 */
namespace AppFramework.Runtime;

/// <summary>The registry of components, at most one of each exact class.</summary>
public static class GameEntry
{
    static readonly Dictionary<Type, AppFrameworkComponent> components = [];

    /// <summary>
    /// The key is the exact class, so asking for a base class does not find a registered subclass.
    /// </summary>
    public static T? GetComponent<T>() where T : AppFrameworkComponent => (T?)GetComponent(typeof(T));

    public static AppFrameworkComponent? GetComponent(Type type) => components.GetValueOrDefault(type);

    /// <summary>By the full or the short name of its class.</summary>
    public static AppFrameworkComponent? GetComponent(string typeName) =>
        components.FirstOrDefault(entry => entry.Key.FullName == typeName || entry.Key.Name == typeName).Value;

    public static void RegisterComponent(AppFrameworkComponent? component)
    {
        // The pattern turns away null as well as a destroyed component.
        if (component is not { IsDestroyed: false })
            Log.Error("App Framework component is invalid.");
        else if (GetComponent(component.GetType()) is { IsDestroyed: false })
            Log.Error("App Framework component type '{0}' is already exist.", component.GetType().FullName);
        else
            components[component.GetType()] = component;
    }

    public static void Shutdown(ShutdownType shutdownType)
    {
        Log.Info("Shutdown App Framework ({0})...", shutdownType);
        // Has to come before the clearing, since the lookup needs the table.
        GetComponent<BaseComponent>()?.Shutdown();
        components.Clear();
        if (shutdownType == ShutdownType.Quit)
            Stage.Quit();
    }
}
