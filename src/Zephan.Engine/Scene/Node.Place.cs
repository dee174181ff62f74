namespace Zephan.Engine;

// Where a node is. Every node has a rectangle, tied to its parent's by anchors; board nodes leave theirs empty.
public sealed partial class Node
{
    Vector2 anchorMin = Anchor.Centre, anchorMax = Anchor.Centre, pivot = Anchor.Centre;
    Vector2 anchoredPosition, sizeDelta, scale = Vector2.One;
    float rotation;

    bool placeIsStale = true;
    Vector2 size;
    Matrix3x2 worldMatrix;

    /// <summary>What was last read of <see cref="WorldMatrix"/> no longer holds.</summary>
    internal event Action? PlaceInvalidated;

    /// <summary>The pivot's place, measured from the parent's pivot.</summary>
    public Vector2 Position
    {
        get => AnchorPoint + anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot's place, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    public Vector2 Scale { get => scale; set => Change(ref scale, value); }

    /// <summary>Degrees anticlockwise; never wrapped.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            InvalidatePlace();
        }
    }

    /// <summary>The corners that the rectangle is tied to, as fractions of the parent's. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of its own rectangle that the node is placed, turned and scaled by.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    public Vector2 Size
    {
        get
        {
            RefreshPlace();
            return size;
        }
        set => SizeOverAnchors = value - AnchorSpan;
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeOverAnchors
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;
            Change(ref sizeDelta, value);
            Layout.InvalidateStretched(this);
            Layout.Invalidate(Parent);
        }
    }

    public float Width { get => Size.X; set => SizeOverAnchors = sizeDelta with { X = value - AnchorSpan.X }; }
    public float Height { get => Size.Y; set => SizeOverAnchors = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The rectangle in the node's own units, around its pivot.</summary>
    public Rect Rect => new(-pivot * Size, (Vector2.One - pivot) * Size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            RefreshPlace();
            return ref worldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale
    {
        get => scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            Scale = new Vector2(above.X == 0 ? scale.X : value.X / above.X, above.Y == 0 ? scale.Y : value.Y / above.Y);
        }
    }

    public float WorldRotation
    {
        get => rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    Vector2 AnchorSpan => Parent is null ? default : (anchorMax - anchorMin) * Parent.Size;

    Vector2 AnchorPoint => Parent is null ? default : (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in the node's own units; zero while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var m = WorldMatrix;
        var (offset, determinant) = (world - m.Translation, m.GetDeterminant());
        return determinant == 0 ? default : new Vector2(offset.X * m.M22 - offset.Y * m.M21, offset.Y * m.M11 - offset.X * m.M12) / determinant;
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        InvalidatePlace();
    }

    // All below a stale node are stale too, so the walk can stop at the first one. A node goes stale on its first move
    // after it was read, and its parent is told then.
    void InvalidatePlace()
    {
        if (placeIsStale)
            return;
        placeIsStale = true;
        Parent?.StirChildren();
        PlaceInvalidated?.Invoke();
        foreach (var child in children)
            child.InvalidatePlace();
    }

    void RefreshPlace()
    {
        if (!placeIsStale)
            return;

        var local = Matrix3x2.CreateScale(scale);
        if (rotation != 0)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        local.Translation = Position;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        size = AnchorSpan + sizeDelta;
        placeIsStale = false;
    }
}
