using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>The live tree flattened into the one order in which it is drawn, and hit from the other end.</summary>
sealed class DrawOrder(bool forPointer)
{
    const int IndexBits = 24;

    // A node with this many children keeps those in view.
    const int Crowd = 64;

    readonly List<Entry> entries = [];
    readonly List<long> keys = [];
    Rect view;

    public int Count => keys.Count;

    public ref readonly Entry this[int place] => ref CollectionsMarshal.AsSpan(entries)[(int)(keys[place] & ((1 << IndexBits) - 1))];

    public void Collect()
    {
        entries.Clear();
        keys.Clear();
        view = Camera.View;
        Visit(new Entry { Node = Stage.Root, Alpha = 1, Clip = Rect.Everything }, default);
        CollectionsMarshal.AsSpan(keys).Sort();
    }

    void Visit(Entry entry, Sorting sorting)
    {
        var node = entry.Node;
        sorting = node.Sorting ?? sorting;
        entry.Alpha *= node.Alpha;
        entry.Grey |= node.Grey;
        entry.MovesOfItsOwn |= node.MovesOfItsOwn;
        if (node.KeepsStill)
            entry.StillGroup = node;
        if (forPointer ? node.IgnoresPointer : entry.Alpha <= 0)
            return;

        if (forPointer && node.CatchesPointer)
            Add(entry, sorting);
        if (!forPointer)
            AddGraphics(ref entry, sorting);

        if (node.ClipsChildren)
        {
            entry.Clip = entry.Clip.Intersect(node.WorldRect);
            entry.Clipper = node;
            if (entry.Clip.IsEmpty)
                return;
        }

        if (node.ChildList.Count >= Crowd)
        {
            foreach (var child in ChildrenInView(node))
                Visit(entry with { Node = child }, sorting);
            return;
        }

        foreach (var child in node.ChildList)
        {
            if (child.IsLive && IsWithinReach(child))
                Visit(entry with { Node = child }, sorting);
        }
    }

    /// <summary>
    /// The live children of a node with many, such as a board of balls, that are within their reach of the view. They are
    /// looked for again only once the view or one of them has changed, so a still board costs what is on screen, however
    /// far it reaches beyond it.
    /// </summary>
    List<Node> ChildrenInView(Node node)
    {
        var known = node.ChildrenInView ??= new InView { Stirred = node.ChildrenStirred - 1 };
        if (known.Stirred == node.ChildrenStirred && known.View == view)
            return known.Children;

        known.Children.Clear();
        foreach (var child in node.ChildList)
        {
            if (child.IsLive && IsWithinReach(child))
                known.Children.Add(child);
        }

        (known.Stirred, known.View) = (node.ChildrenStirred, view);
        return known.Children;
    }

    bool IsWithinReach(Node node) => node.Reach is not { } reach || view.Grown(new Vector2(reach)).Contains(node.WorldPosition);

    void AddGraphics(ref Entry entry, Sorting sorting)
    {
        foreach (var component in entry.Node.ComponentList)
        {
            if (component is Canvas)
            {
                entry.IsInterface = true;
            }
            else if (component is Graphic { IsRunning: true, Alpha: > 0, IsBlank: false } graphic)
            {
                // One squeezed to nothing, as a node that pops in from no size is before it grows, covers no pixel: drawn,
                // it would still have its picture or text drawn at the smallest size for nothing.
                var bounds = graphic.Bounds;
                if (bounds == Rect.Everything
                    || (bounds.Transformed(entry.Node.WorldMatrix) is { Size: { X: > 0, Y: > 0 } } box && box.Overlaps(entry.Clip.Intersect(view))))
                    Add(entry with { Graphic = graphic }, sorting);
            }
        }
    }

    void Add(in Entry entry, Sorting sorting)
    {
        var rank = (long)sorting.Layer << 32 | (uint)(sorting.Order - int.MinValue);
        keys.Add(rank << IndexBits | (uint)entries.Count);
        entries.Add(entry);
    }

    /// <summary>The children of a node that were in view, and when.</summary>
    internal sealed class InView
    {
        public readonly List<Node> Children = [];
        public int Stirred;
        public Rect View;
    }

    /// <summary>A node with what it inherits from those above it.</summary>
    public struct Entry
    {
        public Node Node;
        public Graphic? Graphic;
        public Node? Clipper;

        /// <summary>The innermost node above it, or itself, that <see cref="Node.KeepsStill">keeps still</see>.</summary>
        public Node? StillGroup;
        public Rect Clip;
        public float Alpha;
        public bool Grey, IsInterface, MovesOfItsOwn;
    }
}
