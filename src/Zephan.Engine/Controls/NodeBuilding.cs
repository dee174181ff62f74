namespace Zephan.Engine;

/// <summary>Setters that return their node, so that a whole tree is one expression.</summary>
public static class NodeBuilding
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Hands the node out to a field.</summary>
    public static Node As(this Node node, out Node field) => field = node;

    public static Node Having(this Node node, Component component) => node.Attach(component).Node;

    public static Node Having<T>(this Node node, out T component) where T : Component, new() => (component = node.Attach<T>()).Node;

    /// <summary>Sets up a component that the node already has.</summary>
    public static Node Where<T>(this Node node, Action<T> setUp) where T : class
    {
        setUp(node.Require<T>());
        return node;
    }

    /// <summary>The place of its pivot from its anchors, which are the parent's centre until it is pinned.</summary>
    public static Node At(this Node node, float x, float y) => node.At(new Vector2(x, y));

    public static Node At(this Node node, Vector2 place)
    {
        node.AnchoredPosition = place;
        return node;
    }

    /// <summary>Gives it a fixed size, ending any stretch and any fitting to its content.</summary>
    public static Node Sized(this Node node, float width, float height) => node.Wide(width).High(height);

    public static Node Wide(this Node node, float width)
    {
        node.Fix(axis: 0);
        node.Width = width;
        return node;
    }

    public static Node High(this Node node, float height)
    {
        node.Fix(axis: 1);
        node.Height = height;
        return node;
    }

    /// <summary>Ties its pivot to a point of the parent, an <see cref="Anchor"/>, at that offset.</summary>
    public static Node Pinned(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        return node.At(x, y);
    }

    public static Node Pivoted(this Node node, Vector2 pivot)
    {
        node.Pivot = pivot;
        return node;
    }

    /// <summary>Covers the parent, less the margins.</summary>
    public static Node Stretched(this Node node, Insets margins = default)
    {
        node.StopFitting(axis: 0);
        node.StopFitting(axis: 1);
        (node.AnchorMin, node.AnchorMax, node.SizeOverAnchors) = (Anchor.BottomLeft, Anchor.TopRight, -margins.Total);
        return node.At(new Vector2(margins.Left, margins.Bottom) - margins.Total * node.Pivot);
    }

    /// <summary>A band of that height across the parent: along its bottom (0), its middle (0.5) or its top (1).</summary>
    public static Node Across(this Node node, float edge, float height, float sideMargin = 0)
    {
        node.Stretched().Pivoted(new Vector2(0.5f, edge));
        (node.AnchorMin, node.AnchorMax, node.SizeOverAnchors) = (new(0, edge), new(1, edge), new(-2 * sideMargin, height));
        return node;
    }

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y)
    {
        node.Scale = new Vector2(x, y);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.Rotation = degrees;
        return node;
    }

    public static Node Faded(this Node node, float alpha)
    {
        node.Alpha = alpha;
        return node;
    }

    public static Node Tinted(this Node node, Color tint) => node.Where<Graphic>(graphic => graphic.Tint = tint);

    public static Node Glowing(this Node node) => node.Where<Graphic>(graphic => graphic.Glows = true);

    public static Node Padded(this Node node, Insets padding) => node.Where<Layout>(layout => layout.Padding = padding);

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Node Sorted(this Node node, SortLayer layer, int order = 0)
    {
        node.Sorting = new Sorting(layer, order);
        return node;
    }

    public static Node Clipping(this Node node, float cornerRadius = 0)
    {
        (node.ClipsChildren, node.ClipRadius) = (true, cornerRadius);
        return node;
    }

    /// <summary>Stops the pointer from reaching what is behind.</summary>
    public static Node Blocking(this Node node)
    {
        node.CatchesPointer = true;
        return node;
    }

    public static Node OutsideLayout(this Node node)
    {
        node.IgnoresLayout = true;
        return node;
    }

    static void Fix(this Node node, int axis)
    {
        var (min, max) = (node.AnchorMin, node.AnchorMax);
        min[axis] = max[axis] = (min[axis] + max[axis]) / 2;
        (node.AnchorMin, node.AnchorMax) = (min, max);
        node.StopFitting(axis);
    }

    static void StopFitting(this Node node, int axis)
    {
        if (node.Get<Layout>() is { } layout)
            (layout.FitsWidth, layout.FitsHeight) = (layout.FitsWidth && axis != 0, layout.FitsHeight && axis != 1);
        if (node.Get<Label>() is { } label)
            (label.FitsWidth, label.FitsHeight) = (label.FitsWidth && axis != 0, label.FitsHeight && axis != 1);
    }
}
