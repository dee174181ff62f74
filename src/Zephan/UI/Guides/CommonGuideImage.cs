namespace Zephan.UI;

public enum HighlightAreaType
{
    Circle = 0,
    Rect = 1,
}

/// <summary>
/// The dark mask of a guide, with a hole over the one thing to touch. Touches pass through the hole as it is drawn, and
/// each tap is reported once to the handlers that a guide has set.
/// </summary>
public sealed class CommonGuideImage : Component
{
    public const float InputDelay = 0.5f;

    Spotlight mask = null!;
    HighlightAreaType areaType;
    float timer;

    public Action? onAreaClick, onTargetAreaClick, onNonTargetAreaClick;

    /// <summary>Where the hole is, in the world.</summary>
    public Vector2 highlightAreaCenter;

    /// <summary>The mask takes every touch on it, hole or not, and still reports taps.</summary>
    public bool raycastAll;

    public bool IsInit { get; private set; }

    public HighlightAreaType AreaType => areaType;

    /// <summary>The last tap fell on the dark part.</summary>
    public bool IsRaycastValid { get; private set; }

    public Color Tint { get => mask.Tint; set => mask.Tint = value; }

    /// <summary>A round hole; taps are let through only after a moment, so that none meant for before counts.</summary>
    /// <param name="radius">In canvas units.</param>
    public void OnInit(Vector2 center, float radius)
    {
        areaType = HighlightAreaType.Circle;
        Init(center, new Vector2(radius), radius);
        timer = InputDelay;
    }

    /// <param name="rectX">Half the width, in canvas units.</param>
    /// <param name="rectY">Half the height.</param>
    public void OnInit(Vector2 center, float rectX, float rectY)
    {
        areaType = HighlightAreaType.Rect;
        Init(center, new Vector2(rectX, rectY), 0);
    }

    public void OnReset()
    {
        (IsInit, raycastAll, IsRaycastValid, highlightAreaCenter, timer) = (false, false, false, default, 0);
        (onAreaClick, onTargetAreaClick, onNonTargetAreaClick) = (null, null, null);
        mask.Hole = default;
        Node.CatchesPointer = true;
    }

    /// <summary>Whether a touch there would be taken by the mask rather than pass to what lies beneath.</summary>
    public bool Takes(Vector2 screen) =>
        Node.CatchesPointer && (raycastAll || !IsInit || !mask.IsInHole(Node.ToLocal(Camera.ScreenToWorld(screen))));

    protected override Node Build() => new Node("GuideImage").Stretched().Having(mask = new Spotlight());

    protected override void OnCreated() => Node.HitFilter = point => raycastAll || !IsInit || !mask.IsInHole(point);

    protected override void OnFrame()
    {
        if (!IsInit && !raycastAll)
            return;
        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }
        if (!Pointer.WentDown)
            return;

        IsRaycastValid = Takes(Pointer.Position);
        Run(ref onAreaClick, "OnAreaClick");
        if (IsRaycastValid)
            Run(ref onNonTargetAreaClick, "OnNonTargetAreaClick");
        else
            Run(ref onTargetAreaClick, "OnTargetAreaClick");
    }

    static void Run(ref Action? handler, string what)
    {
        if (handler is not { } once)
            return;
        handler = null;
        Log.Info(what);
        once();
    }

    void Init(Vector2 center, Vector2 halfSize, float cornerRadius)
    {
        highlightAreaCenter = center;
        var local = Node.ToLocal(center);
        (mask.Hole, mask.CornerRadius) = (new Rect(local - halfSize, local + halfSize), cornerRadius);
        IsInit = true;
    }
}
