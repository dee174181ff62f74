namespace Zephan.Engine;

/// <summary>The prefabs of one feature, listed by asset name in its constructor. <see cref="Assets.AddCatalogues"/> finds it.</summary>
public abstract class Catalogue
{
    internal List<Prefab> Prefabs { get; } = [];

    /// <summary>Lists a component's own tree, by default under the name of its class.</summary>
    protected void Add<T>(string? name = null) where T : Component, new() => Add(name ?? typeof(T).Name, static () => new T());

    /// <summary>Lists the own tree of a component that takes arguments; <paramref name="make"/> only constructs it.</summary>
    protected void Add<T>(string name, Func<T> make) where T : Component =>
        Prefabs.Add(new Prefab(name, () => make() is var made && made.Node is { } built ? built : Component.Create(made).Node, typeof(T)));

    protected void Add(string name, Func<Node> build) => Prefabs.Add(new Prefab(name, build));
}
