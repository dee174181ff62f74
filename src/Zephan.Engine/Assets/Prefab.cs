namespace Zephan.Engine;

/// <summary>A tree that can be built any number of times.</summary>
/// <param name="ComponentType">The component at its top, where the catalogue names one.</param>
public sealed record Prefab(string Name, Func<Node> Build, Type? ComponentType = null)
{
    /// <summary>Builds the tree below a parent, or in the scene when there is none.</summary>
    public Node Instantiate(Node? parent = null, Vector2? worldPosition = null, bool keepWorldPlace = false)
    {
        parent ??= Stage.Scene;
        var node = Build();
        node.Name = Name;
        if (worldPosition is { } position && !keepWorldPlace)
        {
            // Placed before it joins, so that its first hooks already find it there.
            node.Position = parent.ToLocal(position);
        }

        node.SetParent(parent, keepWorldPlace);
        if (worldPosition is { } exact)
            node.WorldPosition = exact;
        return node;
    }
}
