namespace Zephan.Map;

// Zooming and panning. The view is the form's own position and scale.
public sealed partial class DecorationArea : IDragHandler, IWheelHandler
{
    const float MostZoom = 2, ZoomPerNotch = 0.2f, WheelEasing = 0.25f, LeastZoomStep = 0.002f;
    const float FocusSeconds = 0.1f, ZoomOutSeconds = 0.3f, EdgeMargin = 5;

    bool canActiveScale;

    // The scale that the wheel has asked for and the view is still gliding to.
    float? wheelTarget;

    float Zoom => Node.Scale.X;

    // The outer panels of the backdrop, which come into sight only zoomed in and panned to a side.
    (Picture? Left, Picture? Right) sides;

    /// <summary>Has the outer panels drawn ahead, unless they are, for a view that may be panned to them.</summary>
    void PrefetchSides()
    {
        sides.Left?.Prefetch();
        sides.Right?.Prefetch();
    }

    /// <summary>Zooms about a point of the screen, which stays where it is.</summary>
    public void ZoomIn(Vector2 screenPoint, float targetScale)
    {
        if (targetScale < 1)
        {
            ZoomOut();
            return;
        }

        PrefetchSides();
        Node.KillTweens();
        var scale = MathF.Min(targetScale, MostZoom);
        var shift = (Camera.WorldToScreen(Node.WorldPosition) - screenPoint) * (scale / Zoom - 1);
        (Node.Position, Node.Scale) = (Clamped(Node.Position + shift, scale), new Vector2(scale));
    }

    /// <summary>Moves in on an object.</summary>
    public void ZoomIn(DecorationObject target, bool isQuick)
    {
        var place = Clamped(Node.Position with { Y = -target.locateTarget.Y * target.moveToPercent }, scale: 1);
        PrefetchSides();
        Node.KillTweens();
        if (isQuick)
            (Node.Position, Node.Scale) = (place, new Vector2(target.scaleMax));
        else
            Glide(place, target.scaleMax, FocusSeconds);
    }

    public void ZoomOut()
    {
        Log.Info("zoomOut");
        wheelTarget = null;
        Glide(Vector2.Zero, 1, ZoomOutSeconds);
    }

    /// <summary>Pans by a step of the pointer.</summary>
    public void PositionMove(Vector2 step) => Node.Position = Clamped(Node.Position + step * Zoom, Zoom);

    bool IDragHandler.TakesDrag(Vector2 direction) => canActiveScale && Zoom != 1;

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (canActiveScale)
            PositionMove(delta);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (!canActiveScale)
            return;

        wheelTarget = MathF.Min((wheelTarget ?? Zoom) + notches * ZoomPerNotch, MostZoom);
        if (wheelTarget < 1 + ZoomPerNotch / 2 && notches < 0)
            ZoomOut();
    }

    protected override void OnFrame()
    {
        if (wheelTarget is { } target)
        {
            var step = MathF.Max(MathF.Abs(target - Zoom) * WheelEasing, LeastZoomStep);
            ZoomIn(Pointer.Position, Maths.Approach(Zoom, target, step));
            if (Zoom == target)
                wheelTarget = null;
        }

        if (isInViewMode)
            GetAllDecorationBrushesPosition();
    }

    void Glide(Vector2 place, float scale, float seconds)
    {
        Node.KillTweens();
        Node.MoveTo(place, seconds);
        Node.ScaleTo(scale, seconds);
    }

    /// <summary>Keeps the edges of the scene outside the screen.</summary>
    Vector2 Clamped(Vector2 place, float scale)
    {
        var most = Vector2.Max((Node.Size * scale - Screen.Size) / 2, new Vector2(0, EdgeMargin));
        return Vector2.Clamp(place, new Vector2(-most.X, EdgeMargin - most.Y), most);
    }
}
