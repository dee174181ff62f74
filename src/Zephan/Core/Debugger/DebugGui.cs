namespace Zephan.Core;

/// <summary>
/// The debugger's immediate-mode controls. A page calls them in the same order every frame, and each call answers
/// what the player did to its control since the last frame. Beneath, each call keeps a node of its own, so controls
/// are hit, hovered and typed into like any other. Places are in units of the unscaled overlay, y downward from its
/// top left corner.
/// </summary>
public sealed partial class DebugGui
{
    public const float TextSize = 20, LineHeight = 26, Spacing = 4, Padding = 6, TitleHeight = 30;

    static readonly Color Panel = Color.Hex(0x1d1438, 0.92f), Title = Color.Hex(0x3a2a73), Field = Color.Hex(0x120c26);
    static readonly Color Face = Color.Hex(0x4b3a8c), Hovered = Color.Hex(0x6650b8), Pressed = Color.Hex(0x2f2360);
    static readonly Color Chosen = Color.Hex(0x2e9e6b), Mark = Color.Hex(0xffd65c), Ink = Color.Hex(0xf4eeff);

    static Label? measurer;

    readonly Node root;
    readonly Dictionary<string, Area> areas = [];
    readonly Stack<Scope> scopes = [];
    int frame;

    /// <param name="root">Pinned to the top left of a canvas; its scale is that of the overlay.</param>
    public DebugGui(Node root) => this.root = root;

    public float Scale
    {
        get => root.Scale.X;
        set => root.Scale = new Vector2(value);
    }

    /// <summary>The width left for a control in the present row or column.</summary>
    public float Room => scopes.TryPeek(out var scope) ? scope.Room : 0;

    public void BeginFrame()
    {
        frame++;
        scopes.Clear();
    }

    /// <summary>Hides whatever was not drawn in this frame.</summary>
    public void EndFrame()
    {
        foreach (var area in areas.Values)
        {
            area.Node.Active = area.Frame == frame;
            for (var i = area.Used; i < area.Slots.Count; i++)
                area.Slots[i].Node.Active = false;
        }
    }

    /// <summary>
    /// A window that the player can drag by any part that is not a control. It grows to hold what was drawn in it
    /// last frame, and <paramref name="rect"/> follows both the drag and the growth.
    /// </summary>
    public void BeginWindow(string id, ref Rect rect, string title)
    {
        var area = Enter(id, root, () => NewWindow(id));
        var moved = area.Grip!.Take(Scale);
        var size = Vector2.Max(rect.Size, area.Fitted);
        var place = Vector2.Clamp(rect.Min + new Vector2(moved.X, -moved.Y), Vector2.Zero,
            Vector2.Max(Screen.Size / Scale - size, Vector2.Zero));
        rect = new Rect(place, place + size);

        Put(area.Node, place, size);
        area.TitleLabel!.Text = title;
        scopes.Push(new Scope(area, new Vector2(Padding, TitleHeight + Padding), size.X - 2 * Padding, horizontal: false));
    }

    public void EndWindow()
    {
        var scope = scopes.Pop();
        scope.Area.Fitted = new Vector2(scope.Reach.X + Padding, scope.Reach.Y + Padding);
    }

    public void BeginHorizontal() => scopes.Push(new Scope(Top.Area, Top.Cursor, Top.Room, horizontal: true));

    public void EndHorizontal()
    {
        var row = scopes.Pop();
        Top.Advance(row.Reach.X - row.Origin.X, row.Reach.Y - row.Origin.Y);
    }

    /// <summary>A clipped column that scrolls by wheel and by drag. <paramref name="offset"/> is how far it is scrolled.</summary>
    public void BeginScrollView(string id, ref float offset, float height)
    {
        var parent = Top;
        var (place, width) = (parent.Cursor, parent.Room);
        parent.Advance(width, height);

        var area = Enter(id, parent.Area.Content, () => NewScroll(id));
        offset = Math.Clamp(offset + area.Grip!.Take(Scale).Y, 0, Math.Max(area.Fitted.Y - height, 0));
        area.Height = height;
        Put(area.Node, place, new Vector2(width, height));
        area.Content.AnchoredPosition = new Vector2(0, offset);
        scopes.Push(new Scope(area, Vector2.Zero, width - Padding, horizontal: false));
    }

    public void EndScrollView()
    {
        var scope = scopes.Pop();
        scope.Area.Fitted = scope.Reach;
    }

    /// <summary>How far the scroll view of that id can be scrolled, as of its last frame.</summary>
    public float MaxScroll(string id) =>
        areas.TryGetValue(id, out var area) ? Math.Max(area.Fitted.Y - area.Height, 0) : 0;

    public void Space(float size) => Top.Advance(size, size);

    /// <summary>Text as it stands, with its tags. A wrapped one is as high as its lines need.</summary>
    public void Label(string text, float width = 0, bool wraps = false, Color? color = null)
    {
        width = Width(width);
        var slot = Take(SlotKind.Label, text);
        var label = slot.Label!;
        label.Wraps = wraps;
        label.Style = label.Style with { Color = color ?? Ink };
        if (wraps && (slot.MeasuredText, slot.MeasuredWidth) != (text, width))
            (slot.MeasuredText, slot.MeasuredWidth, slot.MeasuredHeight) = (text, width, label.Measure(text, width).Y);
        Place(slot, width, wraps ? MathF.Max(slot.MeasuredHeight, LineHeight) : LineHeight);
    }

    /// <summary>The width that a text takes in one line, tags left out.</summary>
    public static float Measure(string text) => (measurer ??= new Label { Style = Plain }).Measure(text).X;

    /// <summary>True in the frame after the player tapped it.</summary>
    public bool Button(string text, float width = 0, float height = LineHeight + 6, bool chosen = false, bool leftAligned = false)
    {
        var slot = Take(SlotKind.Button, text);
        // A line of the log is cut off by its view rather than shrunk past reading.
        (slot.Label!.Alignment, slot.Label.MinScale) = leftAligned ? (Anchor.Left, 1f) : (Anchor.Centre, 0.7f);
        Place(slot, Width(width), height);
        var button = slot.Button!;
        slot.Back!.Tint = chosen ? Chosen : button.IsPressed ? Pressed : button.IsHovered ? Hovered : Face;
        return slot.TakeClick();
    }

    /// <summary>The value after the player's tap, if any.</summary>
    public bool Toggle(bool value, string text, float width = 0)
    {
        var slot = Take(SlotKind.Toggle, text);
        Place(slot, Width(width), LineHeight + 4);
        if (slot.TakeClick())
            value = !value;
        slot.Back!.Tint = slot.Button!.IsHovered ? Face : Panel.WithAlpha(0);
        slot.Check!.Node.Active = value;
        return value;
    }

    /// <summary>The text as the player has typed it.</summary>
    public string TextField(string text, float width = 0, float height = LineHeight + 6)
    {
        var slot = Take(SlotKind.Field, "");
        Place(slot, Width(width), height);
        var field = slot.Field!;
        if (!field.IsEditing && field.Text != text)
            field.Text = text;
        return field.IsEditing ? field.Text : text;
    }

    /// <summary>A row of buttons of which one is chosen; the answer is the index chosen after this frame's tap.</summary>
    public int Toolbar(int selected, string[] names, float width = 0)
    {
        width = Width(width);
        var each = names.Length == 0 ? 0 : (width - Spacing * (names.Length - 1)) / names.Length;
        BeginHorizontal();
        for (var i = 0; i < names.Length; i++)
        {
            if (Button(names[i], each, chosen: i == selected))
                selected = i;
        }

        EndHorizontal();
        return selected;
    }

    Scope Top => scopes.Peek();

    float Width(float width) => width > 0 ? width : Top.Room;

    void Place(Slot slot, float width, float height)
    {
        Put(slot.Node, Top.Cursor, new Vector2(width, height));
        Top.Advance(width, height);
    }

    static void Put(Node node, Vector2 place, Vector2 size)
    {
        node.AnchoredPosition = new Vector2(place.X, -place.Y);
        node.Size = size;
    }

    Area Enter(string id, Node parent, Func<Area> create)
    {
        if (!areas.TryGetValue(id, out var area))
        {
            area = areas[id] = create();
            parent.Add(area.Node);
        }
        else if (area.Node.Parent != parent)
        {
            area.Node.SetParent(parent);
        }

        (area.Frame, area.Used) = (frame, 0);
        area.Node.Active = true;
        return area;
    }

    Slot Take(SlotKind kind, string text)
    {
        var area = Top.Area;
        if (area.Used < area.Slots.Count && area.Slots[area.Used].Kind != kind)
        {
            area.Slots[area.Used].Node.DestroyNow();
            area.Slots.RemoveAt(area.Used);
        }

        // The one after a removed slot may be of another kind too: a new slot goes before it, which stays for later.
        if (area.Used == area.Slots.Count || area.Slots[area.Used].Kind != kind)
        {
            var made = NewSlot(kind);
            area.Content.Add(made.Node);
            area.Slots.Insert(area.Used, made);
        }

        var slot = area.Slots[area.Used++];
        slot.Node.Active = true;
        slot.Text = text;
        if (kind != SlotKind.Field)
            slot.Label!.Text = text;
        return slot;
    }

    /// <summary>The way that the cursor goes in a column or a row.</summary>
    sealed class Scope(Area area, Vector2 origin, float width, bool horizontal)
    {
        public Area Area => area;
        public Vector2 Origin { get; } = origin;
        public Vector2 Cursor { get; private set; } = origin;

        /// <summary>The far corner of what has been placed so far.</summary>
        public Vector2 Reach { get; private set; } = origin;

        public float Room => horizontal ? Origin.X + width - Cursor.X : width;

        public void Advance(float width, float height)
        {
            Reach = Vector2.Max(Reach, Cursor + new Vector2(width, height));
            Cursor = horizontal ? Cursor + new Vector2(width + Spacing, 0) : Cursor + new Vector2(0, height + Spacing);
        }
    }
}
