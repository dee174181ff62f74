namespace Zephan.Engine;

/// <summary>A tree that can be built any number of times.</summary>
/// <param name="ComponentType">The component at its top, where the catalogue names one.</param>
public sealed record Prefab(string Name, Func<Node> Build, Type? ComponentType = null)
{
    // The trees built before they were wanted, off the stage, each for its prefab's next instance to take, with the root
    // of the stage that they were built for. Kept beside the prefabs rather than in them, which are compared by what they
    // are made of.
    static readonly Dictionary<Prefab, (Node Tree, Node Stage)> Ahead = new(ReferenceEqualityComparer.Instance);

    // The pictures that each prefab's last build named, and those that the build under way names.
    static readonly Dictionary<Prefab, Picture[]> Named = new(ReferenceEqualityComparer.Instance);
    [ThreadStatic]
    static HashSet<Picture>? naming;

    /// <summary>
    /// Builds the next instance's tree now, off the stage, so that the frame which makes the instance only puts it in
    /// place: for a large tree due in a busy frame, built in a quiet one before it. The pictures that it names are
    /// drawn in advance meanwhile. Nothing of it runs until it joins the stage, so it must be one whose build reads
    /// nothing that changes in between and starts no tween. A tree that a game built ahead and never used is not the
    /// next game's: a host that starts the game anew in the same process builds it again.
    /// </summary>
    public void BuildAhead()
    {
        if (!Ahead.TryGetValue(this, out var ahead) || ahead.Stage != Stage.Root)
            Ahead[this] = (BuildNaming(), Stage.Root);
    }

    /// <summary>
    /// Has the pictures that its last instance named as it was built drawn in advance, for a tree that is due to be
    /// built again once they have been let go, as the map's are on the way back from a level.
    /// </summary>
    public void PrefetchPictures()
    {
        foreach (var picture in Named.GetValueOrDefault(this, []))
            picture.Prefetch();
    }

    /// <summary>Whether a tree built ahead waits for its next instance.</summary>
    public bool IsBuiltAhead => Ahead.TryGetValue(this, out var ahead) && IsForNow(ahead);

    /// <summary>The tree built ahead for the next instance, while it waits off the stage; null where there is none.</summary>
    public Node? TreeAhead => Ahead.TryGetValue(this, out var ahead) && IsForNow(ahead) ? ahead.Tree : null;

    /// <summary>
    /// Counts what is drawn of the pictures that its last build named as shown now, for a tree kept for a screen a tap
    /// away, such as one built ahead: drawn in advance and never shown, they would be let go after a while as any
    /// drawing is, and the frame that first shows the tree would draw them all on the game's thread. Allocates nothing.
    /// </summary>
    public void KeepPictures()
    {
        foreach (var picture in Named.GetValueOrDefault(this, []))
            picture.Keep();
    }

    /// <summary>Notes a picture that something names, for the prefab being built.</summary>
    internal static void NoteNamed(Picture picture) => naming?.Add(picture);

    /// <summary>Builds the tree below a parent, or in the scene when there is none.</summary>
    public Node Instantiate(Node? parent = null, Vector2? worldPosition = null, bool keepWorldPlace = false)
    {
        parent ??= Stage.Scene;
        var node = TakeAhead() ?? BuildNaming();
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

    Node BuildNaming()
    {
        // Prefabs built within one another each note all that they name.
        var outer = naming;
        naming = [];
        try
        {
            return Build();
        }
        finally
        {
            Named[this] = [.. naming];
            outer?.UnionWith(naming);
            naming = outer;
        }
    }

    Node? TakeAhead() => Ahead.Remove(this, out var built) && IsForNow(built) ? built.Tree : null;

    static bool IsForNow((Node Tree, Node Stage) built) => built.Stage == Stage.Root && built.Tree is { IsDestroyed: false, Parent: null };
}
