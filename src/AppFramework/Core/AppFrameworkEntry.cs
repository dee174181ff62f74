namespace AppFramework;

/// <summary>The registry that creates modules on demand and drives them in order of priority.</summary>
public static class AppFrameworkEntry
{
    static readonly AppFrameworkLinkedList<AppFrameworkModule> modules = [];

    /// <summary>The one module behind an interface: <c>IEventManager</c> gives the <c>EventManager</c> next to it.</summary>
    public static T GetModule<T>() where T : class
    {
        var contract = typeof(T);
        if (!contract.IsInterface)
            throw new AppFrameworkException($"You must get module by interface, but '{contract.FullName}' is not.");

        var name = $"{contract.Namespace}.{contract.Name[1..]}";
        var type = contract.Assembly.GetType(name)
            ?? throw new AppFrameworkException($"Can not find App Framework module type '{name}'.");
        return (T)(object)(modules.FirstOrDefault(module => module.GetType() == type) ?? CreateModule(type));
    }

    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Walked by node, since an update may be the first to ask for another module.
        for (var node = modules.First; node != null; node = node.Next)
            node.Value.Update(elapseSeconds, realElapseSeconds);
    }

    public static void Shutdown()
    {
        for (var node = modules.Last; node != null; node = node.Previous)
            node.Value.Shutdown();
        modules.Clear();
        ReferencePool.ClearAll();
    }

    static AppFrameworkModule CreateModule(Type type)
    {
        var module = Activator.CreateInstance(type, nonPublic: true) as AppFrameworkModule
            ?? throw new AppFrameworkException($"Can not create module '{type.FullName}'.");

        var lower = modules.First;
        while (lower != null && lower.Value.Priority >= module.Priority)
            lower = lower.Next;

        if (lower == null)
            modules.AddLast(module);
        else
            modules.AddBefore(lower, module);
        return module;
    }
}
