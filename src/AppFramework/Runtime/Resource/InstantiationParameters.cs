namespace AppFramework.Runtime;

/// <summary>Where a new instance goes. Without a parent it goes into the scene.</summary>
public readonly struct InstantiationParameters
{
    public InstantiationParameters(Node? parent, bool instantiateInWorldSpace = false) =>
        (Parent, InstantiateInWorldPosition) = (parent, instantiateInWorldSpace);

    /// <summary>The position and the rotation are in the world's terms.</summary>
    public InstantiationParameters(Vector2 position, float rotation, Node? parent) =>
        (Position, Rotation, Parent, SetPositionRotation) = (position, rotation, parent, true);

    public Vector2 Position { get; }

    public float Rotation { get; }

    public Node? Parent { get; }

    /// <summary>The prefab's own placement is kept in the world's terms, not in the parent's.</summary>
    public bool InstantiateInWorldPosition { get; }

    public bool SetPositionRotation { get; }

    public Node Instantiate(Prefab asset)
    {
        var instance = asset.Instantiate(Parent, SetPositionRotation ? Position : null, InstantiateInWorldPosition);
        if (SetPositionRotation)
            instance.WorldRotation = Rotation;
        return instance;
    }
}
