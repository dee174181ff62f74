namespace AppFramework;

/// <summary>The key of something that is known by a type and an optional name.</summary>
public readonly record struct TypeNamePair
{
    public TypeNamePair(Type type, string? name = null)
    {
        Type = type ?? throw new AppFrameworkException("Type is invalid.");
        Name = name ?? "";
    }

    public Type Type { get; }

    public string Name { get; }

    public override string ToString() =>
        Type == null ? throw new Exception("Type is invalid.")
        : Name.Length == 0 ? $"{Type.FullName}"
        : $"{Type.FullName}.{Name}";
}
