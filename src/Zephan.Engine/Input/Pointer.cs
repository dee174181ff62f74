/*
 * Turns the pointer messages that Input delivers into state to poll and into calls on the
 * components under the pointer. Each step runs from BeginFrame, which clears what lasts one step,
 * through the messages to EndFrame, which settles speed and hover. A press remembers its nearest
 * press and click handlers; a long enough move can hand the pointer to a drag handler, which
 * cancels the click, and the release ends whichever is left. Handlers remembered from earlier are
 * checked for destruction before they are called.
 */
namespace Zephan.Engine;

/// <summary>The mouse, which is the game's finger: its state for those who poll, and its events for the nodes under it.</summary>
public static class Pointer
{
    const float DragThreshold = 20;
    const int FramesBetweenHoverChecks = 10;

    static readonly DrawOrder Catchers = new(forPointer: true);

    static Node? pressedNode;
    static IPressHandler? pressed;
    static IClickHandler? clickable;
    static IDragHandler? dragged;
    static IHoverHandler? hovered;

    /// <summary>In screen units.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector2 WorldPosition => Camera.ScreenToWorld(Position);
    public static Vector2 PressPosition { get; private set; }

    /// <summary>The way it has come in this frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Its recent speed in screen units a second, for flicks.</summary>
    public static Vector2 Velocity { get; private set; }

    /// <summary>The notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static bool IsDown { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }
    public static bool IsDragging => dragged is not null;

    /// <summary>Over something that answers a click; a host shows a hand.</summary>
    public static bool IsOverControl => hovered is Button { IsUsable: true };

    /// <summary>The topmost node that catches the pointer at a place of the screen.</summary>
    public static Node? HitTop(Vector2 screen) => Hit(screen, null);

    /// <summary>Replaces the contents of <paramref name="hits"/> with all such nodes, topmost first.</summary>
    public static void HitAll(Vector2 screen, List<Node> hits)
    {
        hits.Clear();
        Hit(screen, hits);
    }

    internal static void Reset()
    {
        (pressedNode, pressed, clickable, dragged, hovered) = (null, null, null, null, null);
        (Position, Velocity, IsDown) = (new Vector2(-1), default, false);
    }

    internal static void BeginFrame() => (Delta, Wheel, WentDown, WentUp) = (default, 0, false, false);

    internal static void EndFrame()
    {
        // Moves two fifths of the way to the newest speed: with a step of 0.02 s, moving 10 units
        // a step gives 200 from rest, then 320, nearing 500.
        Velocity = Vector2.Lerp(Velocity, Delta / Time.Step, 0.4f);
        // Nodes can move under a still pointer, so it is checked now and then too. Off the screen
        // the check goes on only while a handler has yet to hear that it was left.
        if ((Delta == default && Time.Frame % FramesBetweenHoverChecks != 0) || (hovered is null && !Screen.Rect.Contains(Position)))
            return;

        var now = IsDragging ? null : Nearest<IHoverHandler>(HitTop(Position));
        if (now == hovered)
            return;

        var before = hovered;
        hovered = now;
        Alive(before)?.OnHoverChanged(false);
        now?.OnHoverChanged(true);
    }

    internal static void MoveTo(Vector2 screen)
    {
        var step = screen - Position;
        (Position, Delta) = (screen, Delta + step);
        if (dragged is not null)
            Alive(dragged)?.OnDrag(step);
        else if (IsDown && Vector2.Distance(screen, PressPosition) > DragThreshold)
            OfferDrag(screen - PressPosition);
    }

    internal static void Press(Vector2 screen)
    {
        if (IsDown)
            return;

        (Position, PressPosition, Delta, Velocity, IsDown, WentDown) = (screen, screen, default, default, true, true);
        pressedNode = HitTop(screen);
        (pressed, clickable) = (Nearest<IPressHandler>(pressedNode), Nearest<IClickHandler>(pressedNode));
        if (Input.Focus is { } field && field != pressed)
            field.EndEditing();
        pressed?.OnPress();
    }

    internal static void Release(Vector2 screen)
    {
        if (!IsDown)
            return;

        // The last stretch counts as a move first, so it can still start a drag and thereby cancel
        // the click.
        MoveTo(screen);
        (IsDown, WentUp) = (false, true);
        // Copied because LetGo clears the click handler, and the state must be settled before any
        // callback runs.
        var (drag, click) = (dragged, clickable);
        dragged = null;
        LetGo();
        Alive(drag)?.OnDragEnd();
        if (click is not null && click == Nearest<IClickHandler>(HitTop(screen)))
            click.OnClick();
    }

    internal static void Turn(float notches)
    {
        Wheel += notches;
        Nearest<IWheelHandler>(HitTop(Position))?.OnWheel(notches);
    }

    /// <summary>
    /// Asks from the pressed node up to the root. If none takes the drag, each later move beyond
    /// the threshold asks again with the whole way since the press.
    /// </summary>
    static void OfferDrag(Vector2 way)
    {
        for (var node = pressedNode; node is not null && dragged is null; node = node.Parent)
        {
            if (On<IDragHandler>(node) is { } handler && handler.TakesDrag(way))
                dragged = handler;
        }

        if (dragged is null)
            return;

        clickable = null;
        // A component that handles both press and drag hears its release only when the pointer
        // really comes up.
        if (!ReferenceEquals(pressed, dragged))
            LetGo();
        dragged.OnDragStart();
        // The first delta holds the way from the press: with moves to 15 and then 25 units it is
        // 25, so nothing is lost to the threshold.
        dragged.OnDrag(way);
    }

    static void LetGo()
    {
        var handler = pressed;
        (pressedNode, pressed, clickable) = (null, null, null);
        Alive(handler)?.OnRelease();
    }

    static Node? Hit(Vector2 screen, List<Node>? all)
    {
        var world = Camera.ScreenToWorld(screen);
        Catchers.Collect();
        // Runs backwards because the topmost node comes last in the order.
        for (var i = Catchers.Count - 1; i >= 0; i--)
        {
            var node = Catchers[i].Node;
            // A matrix with determinant zero has no inverse, so the place could not be brought
            // into the node's units.
            if (!Catchers[i].Clip.Contains(world) || node.WorldMatrix.GetDeterminant() == 0)
                continue;

            var local = node.ToLocal(world);
            // Without a filter the comparison is null against false, which lets the node through.
            if (!node.Rect.Contains(local) || node.HitFilter?.Invoke(local) == false)
                continue;

            if (all is null)
                return node;
            all.Add(node);
        }

        return null;
    }

    static T? Nearest<T>(Node? node) where T : class => node is null ? null : On<T>(node) ?? Nearest<T>(node.Parent);

    static T? On<T>(Node node) where T : class
    {
        foreach (var component in node.ComponentList)
        {
            if (component.IsRunning && component is T handler)
                return handler;
        }

        return null;
    }

    static T? Alive<T>(T? handler) where T : class => handler is Component { IsDestroyed: false } ? handler : null;
}
