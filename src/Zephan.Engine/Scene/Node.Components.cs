namespace Zephan.Engine;

public sealed partial class Node
{
    readonly List<Component> components = [];
    bool hooksDue;

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>Puts a component on this node and returns it. Its own tree is not built: see <see cref="Component.Create{T}"/>.</summary>
    public T Attach<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T Attach<T>() where T : Component, new() => Attach(new T());

    /// <summary>The first component on this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAttach<T>() where T : Component, new() => Get<T>() ?? Attach<T>();

    /// <summary>The first such component on this node or below it, hidden nodes included.</summary>
    public T? GetBelow<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetBelow<T>();
        return found;
    }

    /// <summary>All such components on this node and below it, in tree order, hidden nodes included.</summary>
    public IEnumerable<T> GetAllBelow<T>() => Descendants().Prepend(this).SelectMany(node => node.components).OfType<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>A detached likeness of this subtree as it looks now: its nodes and graphics, none of its behaviour.</summary>
    public Node Copy()
    {
        var copy = new Node(Name)
        {
            active = active,
            anchorMin = anchorMin,
            anchorMax = anchorMax,
            pivot = pivot,
            anchoredPosition = anchoredPosition,
            sizeDelta = sizeDelta,
            scale = scale,
            rotation = rotation,
            Alpha = Alpha,
            Grey = Grey,
            Sorting = Sorting,
            ClipsChildren = ClipsChildren,
            ClipRadius = ClipRadius,
        };
        foreach (var graphic in components.OfType<Graphic>())
            copy.Attach(graphic.Likeness());
        foreach (var child in children)
            copy.Add(child.Copy());
        return copy;
    }
}
