/*
 * Builds the controls that the editor's panels share, mostly by chaining calls on nodes. Controls
 * whose value is needed later come back through an out parameter, while the returned node goes
 * into the layout. Callbacks given here are attached to the control's own event, so callers need
 * not subscribe themselves.
 */
namespace Zephan.Board;

/// <summary>The editor's plain controls. It runs before the game, so they use neither terms nor sounds.</summary>
static class EditorKit
{
    /// <summary>
    /// InnerWidth is 880: the panel's width less the padding of 40 on either side.
    /// </summary>
    public const float PanelWidth = 960, PanelHeight = 1700, InnerWidth = PanelWidth - 80, RowHeight = 96;

    public static Node Text(string text, float width = InnerWidth) => Text(text, out _, width);

    public static Node Text(string text, out Label label, float width = InnerWidth) =>
        Ui.Label(text, TextPresets.Brown(42), out label).Sized(width, 60).Aligned(Anchor.Left).Where<Label>(label => label.ReadsTags = false);

    public static Node Panel(params ReadOnlySpan<Node?> content) => Ui.Column(20, content).Padded(40).Sized(PanelWidth, PanelHeight)
        .Where<Layout>(layout => layout.Alignment = Anchor.Top).Having(new Sprite { Picture = Assets.Picture("page") });

    public static Node Line(params ReadOnlySpan<Node?> content) =>
        Ui.Row(14, content).Sized(InnerWidth, RowHeight).Where<Layout>(layout => layout.Alignment = Anchor.Left);

    /// <summary>
    /// The node is named after its text; callers rename it where the text would make a poor name.
    /// </summary>
    public static Node Button(string text, Tone tone, Action action, float width = RowHeight) =>
        Ui.Picture($"button_{tone.Name}").Named(text).Sized(width, RowHeight).Clickable(action)
            .With(Ui.Label(text, TextPresets.White(44, tone.Preset)).Stretched(new Insets(16, 6, 16, 18)));

    public static Node Clickable(this Node node, Action action) => node.Having(new Button()).Where<Button>(button => button.Clicked += action);

    /// <summary>A square that shows a ball or an attachment, or nothing.</summary>
    public static Node Slot(BallTextureType type, int index, float size = RowHeight) =>
        Ui.Picture("inset").Named($"{type}{index}").Sized(size, size).With(EditorResourceManager.Instance.Sprite(type, index, size * 0.8f));

    /// <summary>
    /// The callback runs when editing ends, not at each key.
    /// </summary>
    public static Node Field(string name, out TextField field, Action<string> entered, float width)
    {
        var node = Ui.Picture("field").Named(name).Sized(width, RowHeight).With(Text("", out var label).Stretched(new Insets(28, 10)));
        (field = node.Attach(new TextField(label))).EditingEnded += entered;
        return node;
    }

    /// <summary>Text that is no number is ignored; <paramref name="refresh"/> then puts the value in force back.</summary>
    public static Node NumberField(string name, out TextField field, Action<int> entered, Action refresh) => Field(name, out field, text =>
    {
        // Negative numbers and 0 parse too, so the receiver has to check the range. Typing \"abc\"
        // skips the receiver and only refreshes.
        if (int.TryParse(text, out var number))
            entered(number);
        refresh();
    }, width: 240);

    public static Node Choice(string name, out Dropdown dropdown, Action<int> chosen, params string[] options)
    {
        var node = Ui.Picture("field").Named(name).Sized(460, RowHeight).With(
            Text("", out var caption).Stretched(new Insets(28, 10, 90, 10)), Ui.Icon("icon_arrow_down", 52).Pinned(Anchor.Right, -50));
        (dropdown = node.Attach(new Dropdown(caption) { Options = options, ListColor = Color.White })).Changed += chosen;
        return node;
    }

    /// <summary>
    /// The knob is a child of the node and is also handed to the slider, which needs it as its
    /// Knob.
    /// </summary>
    public static Node Slider(string name, out Slider slider, float width) =>
        new Node(name, Ui.Picture("bar_track").Across(0.5f, 30), Ui.Icon("switch_knob", 64).As(out var knob))
            .Sized(width, 70).Having(slider = new Slider { Knob = knob });

    public static void Refill(this Node parent, IEnumerable<Node> children)
    {
        // Destroying a child may change the collection, so the loop runs over a copy.
        foreach (var old in parent.Children.ToArray())
            old.DestroyNow();
        // A lazy sequence is run only here, so its new nodes are made after the old ones are gone.
        parent.With([.. children]);
    }
}
