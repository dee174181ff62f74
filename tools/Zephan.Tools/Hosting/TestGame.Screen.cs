namespace Zephan.Tools;

// What the player sees. A path such as "PauseMenu/Close" names nodes from the outside in, and may leave out those between.
public sealed partial class TestGame
{
    // In shares of a node's rectangle. Its middle may be covered by a badge or a hand while the rest is free.
    static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    /// <summary>The buttons that the pointer can reach now.</summary>
    public static string DescribeControls() =>
        "In reach:" + string.Concat(ControlsInReach().Select(control => $"\n  {control.Node.Path} ({control.Place.X:0}, {control.Place.Y:0})"));

    /// <summary>Each button that the pointer can reach now, with a place at which a click goes to it.</summary>
    public static IEnumerable<(Node Node, Vector2 Place)> ControlsInReach() => Stage.Root.GetAllBelow<IClickHandler>()
        .Cast<Component>()
        .Select(control => (control.Node, Place: Reach(control.Node)))
        .Where(control => control.Place is not null)
        .Select(control => (control.Node, control.Place!.Value));

    public bool Shows(string path) => Visible(path).Any();

    /// <summary>Waits until such a node is shown.</summary>
    public Node Find(string path) => WaitFor(path).Visible(path).Last();

    /// <summary>Waits until such a component is shown.</summary>
    public T Find<T>() where T : Component
    {
        WaitUntil(() => Shown().Any(), what: typeof(T).Name);
        return Shown().Last();

        static IEnumerable<T> Shown() => Stage.Root.GetAllBelow<T>().Where(component => IsShown(component.Node));
    }

    /// <summary>The texts that are shown on a node and below it.</summary>
    public string[] Texts(string path) =>
        [.. Find(path).GetAllBelow<Label>().Where(label => IsShown(label.Node)).Select(label => label.Text)];

    public TestGame Screenshot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Painter.Screenshot((int)setup.WindowSize.Y));
        ThrowIfErrorLogged();
        return this;
    }

    static bool IsShown(Node node) => node.IsLive && node.WorldMatrix.GetDeterminant() != 0 && IsOpaque(node);

    static bool IsOpaque(Node? node) => node is null || (node.Alpha > 0 && IsOpaque(node.Parent));

    /// <summary>A place of the screen at which a click would go to this node, if there is one.</summary>
    static Vector2? Reach(Node node)
    {
        if (!IsShown(node) || !node.IsInteractableInTree || node.Get<Button>() is { IsUsable: false })
            return null;

        foreach (var spot in Spots)
        {
            var place = Camera.WorldToScreen(node.ToWorld(node.Rect.Min + node.Rect.Size * spot));
            if (Screen.Rect.Contains(place) && Pointer.HitTop(place) is { } hit && Receives(node, hit))
                return place;
        }

        return null;
    }

    // A label is tapped through the button that it lies on, but a button is not tapped through another one inside it.
    static bool Receives(Node node, Node hit) => node.Get<IClickHandler>() is { } own
        ? hit.GetAbove<IClickHandler>() == own
        : hit.IsWithin(node) || (node.GetAbove<IClickHandler>() is { } outer && hit.GetAbove<IClickHandler>() == outer);

    IEnumerable<Node> Visible(string path) => Stage.Root.FindAll(path).Where(IsShown);
}
