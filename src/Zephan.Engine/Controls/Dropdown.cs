/*
 * Keeps a chosen index and shows its option in the caption. A click builds the list of rows over
 * the button and holds it in one field until Fold destroys it. Picking a row, clicking outside or
 * disabling the button folds it, and a picked row then passes its index to Select.
 */
namespace Zephan.Engine;

/// <summary>A button that shows one of several options and unfolds the list of them.</summary>
public sealed class Dropdown(Label caption) : Button
{
    const int MostRowsShown = 8;

    Node? list;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options { get; set; } = [];
    public Color ListColor { get; set; } = Color.White;
    public int Index { get; private set; }

    public void Select(int index, bool silently = false)
    {
        var changed = index != Index;
        Index = index;
        // An index outside Options gives an empty caption.
        caption.Text = Options.ElementAtOrDefault(index) ?? "";
        if (changed && !silently)
            Changed?.Invoke(index);
    }

    protected override void OnCreated() => Select(Index);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Fold();
    }

    protected override void OnClick()
    {
        var rows = Ui.Column(0, [.. Options.Select(Row)]);
        var view = Ui.Scroll(rows, out _).Sized(Node.Width, Node.Height * Math.Min(Options.Count, MostRowsShown));
        view.Attach(new Block { Tint = ListColor });
        // With 10 options and rows 40 high the view is 320 high, so a button whose lower edge is
        // at 200 on the screen unfolds upwards.
        var opensUpwards = Camera.WorldToScreen(Node.WorldRect.Min).Y < view.Height;
        view.Pinned(opensUpwards ? Anchor.Top : Anchor.Bottom).Pivoted(opensUpwards ? Anchor.Bottom : Anchor.Top);

        var outside = new Node("Outside").Sized(Screen.Width * 2, Screen.Height * 2);
        outside.Attach<Button>().Clicked += Fold;
        list = Node.Add(new Node("Options", outside, view) { IgnoresLayout = true }.Stretched().Sorted(SortLayer.UI, short.MaxValue));
    }

    Node Row(string option, int index)
    {
        var row = Ui.Label(option, caption.Style).Named(option).Sized(Node.Width, Node.Height);
        row.Attach<Button>().Clicked += () =>
        {
            // Folds first, so that listeners of Changed find the dropdown closed.
            Fold();
            Select(index);
        };
        return row;
    }

    void Fold()
    {
        list?.Destroy();
        list = null;
    }
}
