namespace Zephan.Engine;

/// <summary>The tweens of nodes and graphics. Each has the node or the graphic as its target.</summary>
public static class NodeTweens
{
    public static void KillTweens(this Node node, bool complete = false) => Tween.Kill(node, complete);

    public static void KillTweens(this Component component, bool complete = false) => Tween.Kill(component, complete);

    public static Tween MoveTo(this Node node, Vector2 to, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) => Vector2.Lerp(from, to, t));

    public static Tween MoveBy(this Node node, Vector2 offset, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) => from + offset * t);

    public static Tween MoveXTo(this Node node, float x, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) => node.PlaceIn(space) with { X = float.Lerp(from.X, x, t) });

    public static Tween MoveYTo(this Node node, float y, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) => node.PlaceIn(space) with { Y = float.Lerp(from.Y, y, t) });

    /// <summary>Hops to a place in arcs of that height. Linear unless eased.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, int jumps, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) =>
        {
            var hop = t * jumps % 1;
            return Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        }).Eased(Ease.Linear);

    public static Tween CurveTo(this Node node, Vector2 control, Vector2 to, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) => Curves.Bezier(from, control, to, t));

    public static Tween CurveTo(this Node node, Vector2 control1, Vector2 control2, Vector2 to, float seconds, Space space = Space.Local) =>
        node.Travel(seconds, space, (from, t) => Curves.Bezier(from, control1, control2, to, t));

    /// <summary>A smooth way from where the node is through all the points.</summary>
    /// <remarks>
    /// The points come as an array and are copied one by one: a list of points, or a spread of them, goes through generic
    /// code made for points, which no assembly holds compiled and so is compiled in the frame of the first move.
    /// </remarks>
    public static Tween MoveThrough(this Node node, Vector2[] points, float seconds, Space space = Space.Local) =>
        Tween.From(() => WayFrom(node.PlaceIn(space), points), seconds, (way, t) => node.Place(space, Curves.Through(way, t))).For(node);

    static Vector2[] WayFrom(Vector2 start, Vector2[] points)
    {
        var way = new Vector2[points.Length + 1];
        way[0] = start;
        for (var point = 0; point < points.Length; point++)
            way[point + 1] = points[point];
        return way;
    }

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        Tween.Vector(() => node.Scale, scale => node.Scale = scale, to, seconds).For(node);

    public static Tween ResizeTo(this Node node, Vector2 to, float seconds) =>
        Tween.Vector(() => node.Size, size => node.Size = size, to, seconds).For(node);

    /// <summary>Turns the whole way from the present angle, beyond 360 degrees if need be.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tween.Value(() => node.Rotation, angle => node.Rotation = angle, degrees, seconds).For(node);

    public static Tween RotateBy(this Node node, float degrees, float seconds) =>
        Tween.From(() => node.Rotation, seconds, (from, t) => node.Rotation = from + degrees * t).For(node);

    /// <summary>Fades the whole subtree.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Tween.Value(() => node.Alpha, value => node.Alpha = value, alpha, seconds).For(node);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.Value(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).For(graphic);

    public static Tween TintTo(this Graphic graphic, Color to, float seconds) =>
        Tween.From(() => graphic.Tint, seconds, (from, t) => graphic.Tint = Color.Lerp(from, to, t)).For(graphic);

    public static Tween FillTo(this Sprite sprite, float amount, float seconds) =>
        Tween.Value(() => sprite.FillAmount, value => sprite.FillAmount = value, amount, seconds).For(sprite);

    /// <summary>Swings out by <paramref name="punch"/> and settles back.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings past the start, from 0 to 1.</param>
    public static Tween PunchScale(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Tween.From(() => node.Scale, seconds, (from, t) => node.Scale = from + punch * Swing(t, vibrato * seconds, elasticity))
            .Eased(Ease.Linear).For(node);

    public static Tween PunchPosition(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        node.Travel(seconds, Space.Anchored, (from, t) => from + punch * Swing(t, vibrato * seconds, elasticity)).Eased(Ease.Linear);

    public static Tween PunchRotation(this Node node, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        Tween.From(() => node.Rotation, seconds, (from, t) => node.Rotation = from + degrees * Swing(t, vibrato * seconds, elasticity))
            .Eased(Ease.Linear).For(node);

    static float Swing(float t, float swings, float elasticity)
    {
        var halfWaves = Math.Max((int)swings - 1, 1);
        var wave = MathF.Sin(t * halfWaves * MathF.PI) * (1 - t) / (1 - 0.5f / halfWaves);
        return wave < 0 ? wave * elasticity : wave;
    }

    static Tween Travel(this Node node, float seconds, Space space, Func<Vector2, float, Vector2> placeAt) =>
        Tween.From(() => node.PlaceIn(space), seconds, (from, t) => node.Place(space, placeAt(from, t))).For(node);

    static Vector2 PlaceIn(this Node node, Space space) =>
        space switch { Space.World => node.WorldPosition, Space.Anchored => node.AnchoredPosition, _ => node.Position };

    static void Place(this Node node, Space space, Vector2 place)
    {
        if (space == Space.World)
            node.WorldPosition = place;
        else if (space == Space.Anchored)
            node.AnchoredPosition = place;
        else
            node.Position = place;
    }
}
