/*
 * Builds and keeps the nodes beneath the immediate-mode controls. Enter makes an Area once for an
 * id through NewWindow or NewScroll, and Take gives each call the Slot at its position, made by
 * NewSlot when none of that kind is there. Input arrives between calls: a Slot remembers a tap and
 * a Grip sums up movement, until TakeClick or Take hands it over and clears it.
 */
namespace Zephan.Core;

public sealed partial class DebugGui
{
    /// <summary>
    /// One wheel notch moves three lines, 3 * 26 = 78 units.
    /// </summary>
    const float CornerRadius = 6, WheelStep = 3 * LineHeight;

    /// <summary>
    /// Shared by the labels made here; DebugGui.Label recolours a copy made by "with", so this one
    /// keeps its ink.
    /// </summary>
    static readonly TextStyle Plain = new() { Size = TextSize, Color = Ink, LineHeight = 1.15f };

    enum SlotKind { Label, Button, Toggle, Field }

    /// <summary>A window or a scroll view, and the controls drawn in it.</summary>
    sealed class Area(Node node, Node content, Grip grip)
    {
        public Node Node => node;

        /// <summary>Where the controls go, pinned to the top left.</summary>
        public Node Content => content;

        public Grip? Grip => grip;
        public Label? TitleLabel { get; init; }
        /// <summary>
        /// In call order: the index is the position of the call within the area.
        /// </summary>
        public List<Slot> Slots { get; } = [];
        /// <summary>
        /// Set to 0 by Enter and raised by Take; EndFrame hides the slots from this index on.
        /// </summary>
        public int Used { get; set; }
        public int Frame { get; set; }
        /// <summary>
        /// Set by BeginScrollView alone, for MaxScroll; it stays 0 for a window.
        /// </summary>
        public float Height { get; set; }

        /// <summary>The room that the last frame's controls took.</summary>
        public Vector2 Fitted { get; set; }
    }

    /// <summary>The node that one call of one kind keeps from frame to frame.</summary>
    sealed class Slot(SlotKind kind, Node node)
    {
        string? clicked;

        public SlotKind Kind => kind;
        public Node Node => node;
        public string Text { get; set; } = "";
        /// <summary>
        /// With MeasuredWidth, the key to the cached height: a wrapped label is measured again only
        /// when its text or width changes. It starts as null, so even an empty text is measured
        /// once.
        /// </summary>
        public string? MeasuredText { get; set; }
        public float MeasuredWidth { get; set; }
        public float MeasuredHeight { get; set; }
        public Label? Label { get; init; }
        public Block? Back { get; init; }
        public Block? Check { get; init; }
        public Button? Button { get; init; }
        public TextField? Field { get; init; }

        /// <summary>
        /// Keeps the caption rather than a flag, since the slot may serve another control by the
        /// next frame.
        /// </summary>
        public void Click() => clicked = Text;

        // A tap counts only for the control that was there when it landed.
        public bool TakeClick()
        {
            // If "Save" was tapped and this frame's call put "Load" in the slot, the tap is
            // dropped. Text is not null, so without a tap this is false.
            var isClicked = clicked == Text;
            // Cleared on a mismatch too, or the tap would fire later when the old caption came
            // back.
            clicked = null;
            return isClicked;
        }
    }

    /// <summary>Gathers drags, and for a scroll view the wheel, until the next frame takes them.</summary>
    sealed class Grip(bool vertical) : Component, IDragHandler, IWheelHandler
    {
        Vector2 dragged;
        float wheeled;

        /// <summary>The way moved since the last call, in overlay units with y upward.</summary>
        public Vector2 Take(float scale)
        {
            // Only the drag is divided by the scale; the wheel is already in overlay units. At
            // scale 2, a drag of 30 and a wheel sum of 78 give 15 + 78 = 93.
            var taken = dragged / scale + new Vector2(0, wheeled);
            (dragged, wheeled) = (Vector2.Zero, 0);
            return taken;
        }

        /// <summary>
        /// A scroll view refuses a mainly sideways drag: (3, 4) is taken, (4, 3) is not, and a tie
        /// is taken.
        /// </summary>
        bool IDragHandler.TakesDrag(Vector2 direction) => !vertical || MathF.Abs(direction.Y) >= MathF.Abs(direction.X);

        void IDragHandler.OnDrag(Vector2 delta) => dragged += vertical ? new Vector2(0, delta.Y) : delta;

        void IWheelHandler.OnWheel(float notches)
        {
            // The minus makes positive notches lower the scroll offset. A window's grip ignores
            // the wheel.
            if (vertical)
                wheeled -= notches * WheelStep;
        }
    }

    /// <summary>
    /// Put relies on this: with anchors and pivot in one corner, a position of (x, -y) places the
    /// node's top left corner.
    /// </summary>
    static Node Pinned(Node node)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = Anchor.TopLeft;
        return node;
    }

    static Area NewWindow(string id)
    {
        var grip = new Grip(vertical: false);
        var title = new Label { Text = "", Style = Plain, Alignment = Anchor.Centre };
        var node = Pinned(new Node(id,
            Ui.Block(Panel, CornerRadius),
            new Node("Title").Having(new Block { Tint = Title, CornerRadius = CornerRadius }).Across(1, TitleHeight)
                .With(new Node("Text").Having(title).Stretched())))
            .Blocking().Having(grip);
        // The node is its own content, so controls lie beside the title bar, and BeginWindow
        // starts its cursor below that bar.
        return new Area(node, node, grip) { TitleLabel = title };
    }

    /// <summary>
    /// The content is a node apart, so that BeginScrollView can shift it by the offset while the
    /// clipping node stays in place.
    /// </summary>
    static Area NewScroll(string id)
    {
        var grip = new Grip(vertical: true);
        var content = Pinned(new Node("Content"));
        var node = Pinned(new Node(id, Ui.Block(Field, CornerRadius), content)).Clipping(CornerRadius).Blocking().Having(grip);
        return new Area(node, content, grip);
    }

    /// <summary>
    /// Fills only the parts that the kind has; the others stay null, so callers may read just those
    /// of the kind they asked for.
    /// </summary>
    Slot NewSlot(SlotKind kind)
    {
        var label = new Label { Style = Plain, Alignment = kind is SlotKind.Button ? Anchor.Centre : Anchor.Left, MinScale = 0.7f };
        var text = new Node("Text").Having(label);
        Slot slot;
        switch (kind)
        {
            case SlotKind.Button:
                {
                    var back = new Block { CornerRadius = CornerRadius };
                    var button = new Button();
                    slot = new Slot(kind, new Node("Button").Having(back).Having(button).With(text.Stretched(new Insets(4, 0))))
                    {
                        Label = label,
                        Back = back,
                        Button = button,
                    };
                    break;
                }
            case SlotKind.Toggle:
                {
                    var (back, check) = (new Block { CornerRadius = CornerRadius }, new Block { Tint = Mark, CornerRadius = 3 });
                    var button = new Button();
                    var box = new Node("Box").Having(new Block { Tint = Field, CornerRadius = 4 }).Sized(18, 18).Pinned(Anchor.Left, 13)
                        .With(new Node("Mark").Having(check).Sized(10, 10));
                    slot = new Slot(kind, new Node("Toggle").Having(back).Having(button).With(box, text.Stretched(new Insets(28, 0, 2, 0))))
                    {
                        Label = label,
                        Back = back,
                        Check = check,
                        Button = button,
                    };
                    break;
                }
            case SlotKind.Field:
                {
                    // Typed tags must show as plain characters.
                    label.ReadsTags = false;
                    var field = new TextField(label);
                    slot = new Slot(kind, new Node("Field").Having(new Block { Tint = Field, CornerRadius = 4 }).Having(field)
                        .With(text.Stretched(new Insets(6, 0))))
                    {
                        Label = label,
                        Field = field,
                    };
                    break;
                }
            default:
                // The text node itself is the slot's node, with no wrapper to size.
                slot = new Slot(kind, text) { Label = label };
                break;
        }

        // Subscribed once, when the slot is made; doing it on every call would pile up handlers.
        if (slot.Button is { } clickable)
            clickable.Clicked += slot.Click;
        Pinned(slot.Node);
        return slot;
    }
}
