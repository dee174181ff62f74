namespace Zephan.Engine;

/// <summary>An axis-aligned box around a node that <see cref="Casts"/> can hit while it is enabled.</summary>
public sealed class Solid : Component
{
    SolidBatch? batch;
    Rect? worldBox;

    /// <summary>From 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>In the node's own units.</summary>
    public Vector2 Size { get; set => Change(ref field, value); }

    public Vector2 Offset { get; set => Change(ref field, value); }

    public Rect WorldBox => worldBox ??= Rect.Around(Offset, Size).Transformed(Node.WorldMatrix);

    protected override void OnAttached() => Node.PlaceInvalidated += Invalidate;

    protected override void OnEnabled() => batch = SolidBatch.Add(this);

    protected override void OnDisabled()
    {
        batch?.Remove(this);
        batch = null;
    }

    void Change(ref Vector2 measure, Vector2 value)
    {
        measure = value;
        Invalidate();
    }

    void Invalidate()
    {
        worldBox = null;
        batch?.Invalidate();
    }
}
