/*
 * Measures the text, adds the paddings, holds the box between its least and greatest size and
 * places the text in it. SetText only marks the box as stale, so the new size arrives with the
 * next OnFrame; call Refresh to have it at once.
 */
namespace Zephan.UI;

/// <summary>Sizes a background box around the text that lies in it.</summary>
public sealed class TextAdapterBox(Node box, TextLocalize text) : Component
{
    const float VerticalSlack = 5;

    bool deferredRefresh;

    public Node Box => box;

    public TextLocalize Text => text;

    public Vector2 TextMaxSize { get; set; } = new(600, 1000);

    public Vector2 BoxMinSize { get; set; } = new(600, 190);

    public Vector2 BoxMaxSize { get; set; } = new(600, 1000);

    public Insets Padding { get; set; } = new(10, 50);

    public void SetText(string term)
    {
        text.SetTerm(term);
        deferredRefresh = true;
    }

    public void Refresh()
    {
        deferredRefresh = false;
        // Wraps at the text's own limit or at what the widest box leaves between its paddings,
        // whichever is narrower.
        var room = TextMaxSize with { X = MathF.Min(TextMaxSize.X, BoxMaxSize.X - Padding.Total.X) };
        var size = Vector2.Min(text.Target.PreferredSize(room.X), room);
        var padded = size + Padding.Total;
        // The least size is applied last, so it wins where it exceeds the greatest.
        box.Size = Vector2.Max(BoxMinSize, Vector2.Min(padded, BoxMaxSize));

        // A box that its least size has enlarged centres the text; otherwise the paddings place it.
        var byPadding = (box.Size - size) / 2 - new Vector2(Padding.Left, Padding.Top);
        text.Node.Sized(size.X, size.Y).Position =
            new Vector2(box.Width <= padded.X ? byPadding.X : 0, box.Height <= padded.Y + VerticalSlack ? byPadding.Y : 0);
    }

    protected override void OnFrame()
    {
        if (deferredRefresh)
            Refresh();
    }
}
