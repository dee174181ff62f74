namespace Zephan.Engine;

/// <summary>The plain building blocks of a tree. Each returns a node, to be placed with <see cref="NodeBuilding"/>.</summary>
public static class Ui
{
    /// <summary>An unnamed node without a size.</summary>
    public static Node Group(params ReadOnlySpan<Node?> children) => new("", children);

    /// <summary>For the board: a node in world units whose children are in canvas units, as all pictures are.</summary>
    public static Node Art(params ReadOnlySpan<Node?> children) => new Node("Art", children).Scaled(1 / Screen.UnitsPerWorldUnit);

    /// <summary>The top of an interface that covers the screen.</summary>
    public static Node Canvas(string name, Sorting sorting, params ReadOnlySpan<Node?> children) =>
        new Node(name, children) { Sorting = sorting }.Having(new Canvas());

    /// <summary>A picture at its natural size. Resized, it stretches; see <see cref="Icon(string?, float)"/>.</summary>
    public static Node Picture(string? address) => Picture(address, out _);

    public static Node Picture(string? address, out Sprite sprite)
    {
        sprite = new Node(address ?? "Picture").Attach<Sprite>();
        sprite.Show(address);
        sprite.UseNaturalSize();
        return sprite.Node;
    }

    /// <summary>A picture fitted into a square without distortion.</summary>
    public static Node Icon(string? address, float size) => Icon(address, size, out _);

    public static Node Icon(string? address, float size, out Sprite sprite)
    {
        var node = Picture(address, out sprite).Sized(size, size);
        sprite.KeepsShape = true;
        return node;
    }

    /// <summary>A flat colour over the whole parent, until it is given a size.</summary>
    public static Node Block(Color color, float cornerRadius = 0) =>
        new Node("Block").Having(new Block { Tint = color, CornerRadius = cornerRadius }).Stretched();

    /// <summary>A text as it stands. Give it a size to make it shrink or wrap.</summary>
    public static Node Label(string text, TextStyle style) => Label(text, style, out _);

    public static Node Label(string text, TextStyle style, out Label label) =>
        new Node("Label").Having(label = new Label { Text = text, Style = style });

    /// <summary>A rig from "Clips", looping a clip if one is named.</summary>
    public static Node Rig(string address, string? loop = null) => Rig(address, out _, loop);

    public static Node Rig(string address, out Rig rig, string? loop = null)
    {
        var data = Assets.Find<RigData>(address) ?? throw new FileNotFoundException($"There is no rig '{address}'.");
        rig = new Node(address).Attach(new Rig(data));
        if (loop is not null)
            rig.Play(loop, loop: true);
        return rig.Node;
    }

    public static Node Particles(Emitter emitter) => Particles(emitter, out _);

    public static Node Particles(Emitter emitter, out Particles particles) => new Node("Particles").Having(particles = new Particles(emitter));

    /// <summary>A row that is as large as its children need, until it is given a size.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<Node?> children) => Lined(Lineup.Row, new Vector2(spacing), 1, children);

    public static Node Column(float spacing, params ReadOnlySpan<Node?> children) => Lined(Lineup.Column, new Vector2(spacing), 1, children);

    public static Node Grid(int columns, Vector2 spacing, params ReadOnlySpan<Node?> children) => Lined(Lineup.Grid, spacing, columns, children);

    /// <summary>Empty room in a row or a column.</summary>
    public static Node Gap(float size) => new Node("Gap").Sized(size, size);

    /// <summary>A scroll view whose content starts at its top, or at its left. Give it a size.</summary>
    public static Node Scroll(Node content, out ScrollView view, bool horizontal = false) => new Node("Scroll")
        .Having(view = new ScrollView(content.Pinned(horizontal ? Anchor.Left : Anchor.Top).Pivoted(horizontal ? Anchor.Left : Anchor.Top))
        {
            IsHorizontal = horizontal,
        });

    /// <summary>A component's own tree, with the component handed out.</summary>
    public static Node View<T>(out T component) where T : Component, new() => (component = Component.Create<T>()).Node;

    static Node Lined(Lineup lineup, Vector2 spacing, int columns, ReadOnlySpan<Node?> children) => new Node(lineup.ToString(), children)
        .Having(new Layout { Lineup = lineup, Spacing = spacing, Columns = columns, FitsWidth = true, FitsHeight = true });
}
