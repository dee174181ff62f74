/*
 * Edits a string by a caret and a selection start, both indexes into text; when they are equal
 * nothing is selected. Presses, drags and keys move them, and Insert makes the player's edits, a
 * deletion being an empty insertion over a selection. Unfinished input goes to Compose and is
 * shown by the label without entering text. Changes end in Show, which rewrites the label and
 * places the marker. Input.Focus holds the field being edited, from BeginEditing to EndEditing.
 */
using System.Globalization;

namespace Zephan.Engine;

/// <summary>One line that the player types into. It shows its text through a label below its node, with tags off.</summary>
public sealed class TextField(Label label) : Component, IPressHandler, IDragHandler
{
    const float CaretWidth = 4, BlinkSeconds = 1;

    readonly Block marker = new();
    string text = "", composing = "";
    int caret, selectionStart;
    float lastEditTime;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter or Escape, or clicked elsewhere.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>In characters as the player sees them; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    public bool IsEditing => Input.Focus == this;

    public string Text
    {
        get => text;
        set
        {
            // The caret has to move along, since Show inserts at it and its old place could lie
            // past the end of a shorter text. Changed is not raised here.
            text = value;
            MoveCaret(value.Length, select: false);
        }
    }

    Range Selection => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);
    /// <summary>
    /// Steps by whole text elements, so that a letter with a combining accent, two chars, is passed
    /// at once; at the start it stays 0.
    /// </summary>
    int Previous => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
    int Next => caret + StringInfo.GetNextTextElementLength(text, caret);
    /// <summary>
    /// The label can also hold unfinished input, so a place in it may lie beyond the text.
    /// </summary>
    int UnderPointer => Math.Clamp(label.CaretAt(label.Node.ToLocal(Pointer.WorldPosition)), 0, text.Length);

    public void BeginEditing()
    {
        if (IsEditing)
            return;

        // The other field sets Input.Focus to null as it ends, so this has to come before taking
        // the focus.
        Input.Focus?.EndEditing();
        Input.Focus = this;
        Stage.Desktop.SetTypingArea(new Rect(Camera.WorldToScreen(Node.WorldRect.Min), Camera.WorldToScreen(Node.WorldRect.Max)));
        Show();
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;

        // Cleared before the listeners run, so that a call to EndEditing from one of them returns
        // at the top.
        Input.Focus = null;
        Stage.Desktop.SetTypingArea(null);
        Compose("");
        EditingEnded?.Invoke(text);
    }

    void IPressHandler.OnPress()
    {
        if (!Node.IsInteractableInTree)
            return;
        BeginEditing();
        MoveCaret(UnderPointer, select: false);
    }

    void IPressHandler.OnRelease() { }

    void IDragHandler.OnDrag(Vector2 delta) => MoveCaret(UnderPointer, select: true);

    internal void Compose(string unfinished)
    {
        composing = unfinished;
        Show();
    }

    internal void Insert(string typed)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        var added = new StringInfo(string.Concat(typed.Where(letter => !char.IsControl(letter))));
        // With a limit of 5 and "bc" selected in "abcd", two characters remain and the room is 3:
        // typing "wxyz" gives "awxyd".
        var room = MaxLength > 0 ? Math.Max(MaxLength - new StringInfo(before + after).LengthInTextElements, 0) : int.MaxValue;
        before += added.LengthInTextElements > room ? added.SubstringByTextElements(0, room) : added.String;

        var changed = text != before + after;
        (text, composing) = (before + after, "");
        MoveCaret(before.Length, select: false);
        if (changed)
            Changed?.Invoke(text);
    }

    internal void Handle(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left: MoveCaret(Previous, shift); break;
            case Key.Right: MoveCaret(Next, shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(text.Length, shift); break;
            case Key.Paste: Insert(Stage.Desktop.Clipboard); break;
            case Key.SelectAll:
                selectionStart = 0;
                MoveCaret(text.Length, select: true);
                break;
            case Key.Backspace or Key.Delete:
                // Moving the caret alone selects one character for Insert to remove; at the edge
                // of the text the selection stays empty and nothing changes.
                if (caret == selectionStart)
                    caret = key == Key.Delete ? Next : Previous;
                Insert("");
                break;
            case Key.Copy or Key.Cut when caret != selectionStart:
                Stage.Desktop.Clipboard = text[Selection];
                if (key == Key.Cut)
                    Insert("");
                break;
            case Key.Enter or Key.Escape:
                // Comes first, so that Submitted follows EditingEnded and the focus is already
                // released.
                EndEditing();
                if (key == Key.Enter)
                    Submitted?.Invoke(text);
                break;
        }
    }

    protected override void OnAttached()
    {
        (Node.CatchesPointer, label.ReadsTags) = (true, false);
        label.Node.Add(new Node("Caret")).Attach(marker);
        Show();
    }

    protected override void OnDisabled() => EndEditing();

    /// <summary>
    /// A selection shows steadily. A bare caret shows for the first half of each second since it
    /// was last placed, so it stays lit during typing.
    /// </summary>
    protected override void OnLateFrame() =>
        marker.Enabled = IsEditing && (caret != selectionStart || (Time.RealElapsed - lastEditTime) % BlinkSeconds < BlinkSeconds / 2);

    void MoveCaret(int place, bool select)
    {
        (caret, selectionStart, lastEditTime) = (place, select ? selectionStart : place, Time.RealElapsed);
        Show();
    }

    void Show()
    {
        label.Text = text.Insert(caret, composing);
        Placeholder?.Active = label.Text.Length == 0;
        if (!IsEditing)
            return;

        // Reaches past the unfinished input, so that the caret stands behind what is being
        // composed.
        var box = label.CaretBox(selectionStart).Union(label.CaretBox(caret + composing.Length));
        marker.Tint = label.Style.Color.WithAlpha(box.Width > 0 ? 0.3f : 1);
        (marker.Node.Size, marker.Node.Position) = (box.Size + new Vector2(CaretWidth, 0), box.Centre);
    }
}
