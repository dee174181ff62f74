namespace Zephan.Map;

/// <summary>How the <see cref="DecorationObject"/> on the same node depends on another, or others on it.</summary>
public sealed class DecorationObjectTransformExtension : Component
{
    /// <summary>The position, counted from 1, whose style the dependent pieces follow; or 0.</summary>
    public int basedTypeID { get; init; }

    /// <summary>The object announces its changes of style.</summary>
    public bool effectOthers { get; init; }

    /// <summary>The parents of the dependent pieces.</summary>
    public Node[] otherBasedObjects { get; init; } = [];

    /// <summary>The seconds of its clip that a dependent piece skips when it is built.</summary>
    public float stepTime { get; init; }
}
