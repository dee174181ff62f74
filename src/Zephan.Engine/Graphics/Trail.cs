namespace Zephan.Engine;

/// <summary>A tail of shrinking, fading pictures along the way that its node has just come.</summary>
public sealed class Trail : Graphic
{
    /// <summary>Stamps a fifth of its width apart, each 60 % opaque at the head, draw a smooth streak.</summary>
    public const float UsualStampsPerWidth = 5;

    const int MostStampsPerStep = 12;
    const float UsualOpacity = 0.6f;

    readonly List<(Vector2 Place, float Time)> marks = [];

    public Picture? Picture { get; set; }

    /// <summary>At the head, in canvas units.</summary>
    public float Width { get; set; } = 60;

    public float Seconds { get; set; } = 0.25f;

    /// <summary>
    /// How many stamps lie along a stretch as long as its width at the head. With fewer, each is the more opaque, so
    /// that the streak brings as much light along its way.
    /// </summary>
    public float StampsPerWidth { get; set; } = UsualStampsPerWidth;
    public bool IsEmitting { get; set; } = true;

    /// <summary>
    /// Around every mark at the size of the head, and a little more, in the node's units; everywhere, where the node's
    /// frame cannot be undone. A screen with trails on it then draws again only where they are.
    /// </summary>
    public override Rect Bounds
    {
        get
        {
            if (marks.Count == 0 || Picture is null)
                return default;
            if (!Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld))
                return Rect.Everything;

            var head = new Vector2(Width / Screen.UnitsPerWorldUnit);
            var box = Rect.Around(marks[0].Place, head);
            foreach (var (place, _) in marks)
                box = box.Union(Rect.Around(place, head));
            return box.Grown(head / 8).Transformed(fromWorld);
        }
    }

    // Its stamps lie between marks, so one mark alone draws nothing.
    internal override bool IsBlank => marks.Count < 2 || Picture is null;

    public void Clear() => marks.Clear();

    protected override void OnEnabled() => Clear();

    protected override void OnLateFrame()
    {
        if (IsEmitting && (marks.Count == 0 || marks[^1].Place != Node.WorldPosition))
            marks.Add((Node.WorldPosition, Time.Elapsed));
        while (marks.Count > 0 && Time.Elapsed - marks[0].Time > Seconds)
            marks.RemoveAt(0);
    }

    // Its marks fade with time, so it changes in every frame in which it has any.
    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Picture);
        look.Add(Width);
        look.Add(marks.Count > 0 ? Time.Frame : 0);
    }

    protected override void Draw(Brush brush)
    {
        if (Picture is null)
            return;

        var width = Width / Screen.UnitsPerWorldUnit;
        for (var i = 1; i < marks.Count; i++)
        {
            var (from, to) = (marks[i - 1], marks[i]);
            var distance = Vector2.Distance(from.Place, to.Place);
            var usual = Math.Clamp((int)(distance / (width / UsualStampsPerWidth)), 1, MostStampsPerStep);
            var stamps = StampsPerWidth == UsualStampsPerWidth ? usual : Math.Clamp((int)MathF.Ceiling(usual * StampsPerWidth / UsualStampsPerWidth), 1, usual);
            var share = usual / (float)stamps;
            for (var stamp = 0; stamp < stamps; stamp++)
            {
                var t = stamp / (float)stamps;
                var life = Maths.Clamp01(1 - (Time.Elapsed - float.Lerp(from.Time, to.Time, t)) / Seconds);
                brush.Stamp(Picture, Matrix3x2.CreateTranslation(Vector2.Lerp(from.Place, to.Place, t)), inWorld: true,
                    new Vector2(width * life), Tint.WithAlpha(MathF.Min(1, Alpha * life * UsualOpacity * share)));
            }
        }
    }
}
