namespace Zephan.Engine;

/// <summary>An axis-aligned box around a node that <see cref="Casts"/> can hit while it is enabled.</summary>
public sealed class Solid : Component
{
    /// <summary>From 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>In the node's own units.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    public Rect WorldBox => Rect.Around(Offset, Size).Transformed(Node.WorldMatrix);

    protected override void OnEnabled() => Casts.Solids.Add(this);

    protected override void OnDisabled() => Casts.Solids.Remove(this);
}
