namespace AppFramework;

/// <summary>Small services that the modules share.</summary>
public static partial class Utility
{
    /// <summary>Finds classes by their full names.</summary>
    public static class Assembly
    {
        static readonly Dictionary<string, Type> cachedTypes = [];

        /// <summary>Asked for anew each time, because the run time loads an assembly only when it is first used.</summary>
        public static System.Reflection.Assembly[] GetAssemblies() =>
            [.. System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(Utility).Assembly)!.Assemblies];

        public static Type[] GetTypes() => [.. GetAssemblies().SelectMany(assembly => assembly.GetTypes())];

        public static void GetTypes(List<Type> results) => results.Refill(GetTypes());

        public static Type? GetType(string typeName)
        {
            if (string.IsNullOrEmpty(typeName))
                throw new AppFrameworkException("Type name is invalid");
            if (cachedTypes.TryGetValue(typeName, out var type))
                return type;

            type = Type.GetType(typeName)
                ?? GetAssemblies().Select(assembly => assembly.GetType(typeName)).FirstOrDefault(found => found != null);
            if (type != null)
                cachedTypes[typeName] = type;
            return type;
        }
    }
}
