namespace Zephan.Engine;

/// <summary>A place in the one tree that holds board and interface alike. Components give it looks and behaviour.</summary>
public sealed partial class Node
{
    // What the walks of the tree that have ended on this thread kept, for the next ones: a walk of the whole tree, as one
    // that looks for a node by its path, would otherwise grow a stack of its own to the tree's breadth every time.
    [ThreadStatic]
    static Stack<Stack<Node>>? idleWalks;

    readonly List<Node> children = [];
    bool active = true;

    public Node(string name = "", params ReadOnlySpan<Node?> children)
    {
        Name = name;
        With(children);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. Off, it and all below it are neither drawn nor updated.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshLife();
            Layout.Invalidate(Parent);
        }
    }

    public bool IsOnStage { get; private set; }

    /// <summary>On the stage, and active together with all above it.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children. Later ones are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.StirChildren();
            Layout.Invalidate(Parent);
        }
    }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => children;

    /// <summary>
    /// Counts the changes that may bring a child into view or take it out: one comes, goes or changes places with
    /// another, moves, comes to life or leaves it, or changes its reach.
    /// </summary>
    internal int ChildrenStirred { get; private set; }

    /// <summary>What the draw order last found of the children in view, while they are many.</summary>
    internal DrawOrder.InView? ChildrenInView { get; set; }

    /// <summary>Adds children, skipping nulls, and returns this node.</summary>
    public Node With(params ReadOnlySpan<Node?> newChildren)
    {
        foreach (var child in newChildren)
            child?.SetParent(this);
        return this;
    }

    /// <summary>Adds a child and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the end of another's children; null takes it off the stage.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot be put below itself.");

        var place = keepWorldPlace ? (WorldPosition, WorldScale, WorldRotation) : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        parent?.StirChildren();
        InvalidatePlace();
        if (keepWorldPlace)
            (WorldPosition, WorldScale, WorldRotation) = place;

        Layout.InvalidateStretched(this);
        Layout.Invalidate(parent);
        RefreshLife();
        if (parent?.IsDestroyed == true)
            DestroyNow();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path of names such as "Panel/Close". Levels between the names may be left out.</summary>
    public Node? Find(string path) => FindAll(path).FirstOrDefault();

    public IEnumerable<Node> FindAll(string path) =>
        path.Split('/').Aggregate<string, IEnumerable<Node>>(
            [this], (found, name) => found.SelectMany(node => node.Descendants()).Where(node => node.Name == name));

    /// <summary>Everything below this node, in tree order.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = idleWalks is { Count: > 0 } idle ? idle.Pop() : new Stack<Node>();
        try
        {
            pending.Push(this);
            while (pending.TryPop(out var node))
            {
                if (node != this)
                    yield return node;
                for (var i = node.children.Count - 1; i >= 0; i--)
                    pending.Push(node.children[i]);
            }
        }
        finally
        {
            pending.Clear();
            (idleWalks ??= []).Push(pending);
        }
    }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.Doom(this);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        IsDestroyed = true;
        for (var i = 0; i < components.Count; i++)
            components[i].Finish();
        while (children.Count > 0)
        {
            var child = children[0];
            child.DestroyNow();
            children.Remove(child);
        }

        Detach();
        IsOnStage = false;
    }

    public override string ToString() => Path;

    internal static Node NewRoot() => new("Stage") { IsOnStage = true, IsLive = true };

    void StirChildren() => ChildrenStirred++;

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.StirChildren();
        Layout.Invalidate(Parent);
        Parent = null;
    }

    // The whole subtree knows its state before the first hook runs, so a hook may use any node in it.
    void RefreshLife()
    {
        if (MarkLife())
            RunLifeHooks();
    }

    bool MarkLife()
    {
        var (onStage, live) = (Parent?.IsOnStage ?? false, active && (Parent?.IsLive ?? false));
        if (onStage == IsOnStage && live == IsLive)
            return false;

        (IsOnStage, IsLive, hooksDue) = (onStage, live, true);
        Parent?.StirChildren();
        foreach (var child in children)
            child.MarkLife();
        return true;
    }

    void RunLifeHooks()
    {
        if (!hooksDue)
            return;

        hooksDue = false;
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshLife();

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RunLifeHooks();

            // A hook may move siblings about; those already done are skipped on the second pass.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }
}
