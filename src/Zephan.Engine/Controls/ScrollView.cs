/*
 * Moves a content node behind a clipping window through one number, Offset, which is worked out
 * from the nodes' places and not stored. Dragging changes it directly; a flick or the wheel leaves
 * a velocity or a remaining distance, which Coast spends bit by bit from OnLateFrame. Offset
 * itself does not enforce the ends: content can be pulled past them, and Coast springs it back.
 * Scrolled is raised after that, if the offset differs from the one last reported.
 */
namespace Zephan.Engine;

/// <summary>A window onto a larger child, moved by dragging, flicking and the wheel, with springy ends.</summary>
public sealed class ScrollView(Node content) : Component, IDragHandler, IWheelHandler, IPressHandler
{
    const float NotchLength = 200, SpeedKeptPerSecond = 0.12f, LeastSpeed = 5;
    const float SpringPerStep = 0.2f, WheelEasePerStep = 0.25f, PullBeyondEnd = 0.4f;

    float wheelWay, reportedOffset;

    /// <summary>The content has moved.</summary>
    public event Action? Scrolled;

    public Node Content => content;
    public bool IsHorizontal { get; init; }

    /// <summary>Off, only code moves the content.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>The speed at which <see cref="Offset"/> coasts.</summary>
    public float Velocity { get; set; }

    public float MaxOffset => MathF.Max(content.Size[Axis] - Node.Size[Axis], 0);

    /// <summary>How far the content is scrolled from its top or its left.</summary>
    public float Offset
    {
        get => IsHorizontal
            ? Node.Rect.Min.X - content.Position.X - content.Rect.Min.X
            : content.Position.Y + content.Rect.Max.Y - Node.Rect.Max.Y;
        set => content.AnchoredPosition += (value - Offset) * (IsHorizontal ? -Vector2.UnitX : Vector2.UnitY);
    }

    /// <summary>From 0 at the top or left to 1 at the far end; 0 for content that fits.</summary>
    public float Fraction
    {
        get => Maths.Fraction(0, MaxOffset, Offset);
        set => Offset = Maths.Clamp01(value) * MaxOffset;
    }

    int Axis => IsHorizontal ? 0 : 1;
    /// <summary>
    /// Negative before the start, positive past the end and 0 between: with a MaxOffset of 300, an
    /// offset of 320 gives 20.
    /// </summary>
    float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    public void StopMoving() => (Velocity, wheelWay) = (0, 0);

    void IPressHandler.OnPress() => StopMoving();

    void IPressHandler.OnRelease() { }

    bool IDragHandler.TakesDrag(Vector2 direction) => Interactable && MathF.Abs(direction[Axis]) >= MathF.Abs(direction[1 - Axis]);

    void IDragHandler.OnDragStart() => (IsDragging, Velocity, wheelWay) = (true, 0, 0);

    void IDragHandler.OnDrag(Vector2 delta) => Offset += Along(delta) * (MathF.Abs(Overshoot) > 1 ? PullBeyondEnd : 1);

    void IDragHandler.OnDragEnd() => (IsDragging, Velocity) = (false, Along(Pointer.Velocity));

    void IWheelHandler.OnWheel(float notches)
    {
        // Adds to the way still to go, so that quick notches pile up: at 100 with 50 left, a notch
        // of -1 aims at 350, which a MaxOffset of 300 cuts to 200 to go.
        if (Interactable)
            (Velocity, wheelWay) = (0, Math.Clamp(Offset + wheelWay - notches * NotchLength, 0, MaxOffset) - Offset);
    }

    protected override void OnAttached()
    {
        (Node.CatchesPointer, Node.ClipsChildren) = (true, true);
        content.SetParent(Node);
    }

    protected override void OnDisabled() => (IsDragging, Velocity, wheelWay) = (false, 0, 0);

    protected override void OnLateFrame()
    {
        if (!IsDragging)
            Coast();

        if (MathF.Abs(Offset - reportedOffset) < 0.01f)
            return;
        reportedOffset = Offset;
        Scrolled?.Invoke();
    }

    float Along(Vector2 screen)
    {
        var scale = Node.WorldScale[Axis];
        return scale == 0 ? 0 : (IsHorizontal ? -screen.X : screen.Y) * Camera.WorldPerScreenUnit / scale;
    }

    void Coast()
    {
        var (overshoot, wheelStep) = (Overshoot, MathF.Abs(wheelWay) < 1 ? wheelWay : wheelWay * WheelEasePerStep);
        wheelWay -= wheelStep;
        // The power makes the loss depend on time and not on the frame rate: 12% of the speed is
        // left after a second. Beyond an end it halves on each call instead.
        Velocity *= MathF.Abs(overshoot) > 1 ? 0.5f : MathF.Pow(SpeedKeptPerSecond, Time.Step);
        if (MathF.Abs(Velocity) < LeastSpeed)
            Velocity = 0;

        // Springs back a fifth of the overshoot per call, such as 4 of 20, and the last bit under
        // 1 whole, so that it settles on the end.
        var move = Velocity * Time.Step + wheelStep - (MathF.Abs(overshoot) < 1 ? overshoot : overshoot * SpringPerStep);
        if (MathF.Abs(move) > 0.001f)
            Offset += move;
    }
}
