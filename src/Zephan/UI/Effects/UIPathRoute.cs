namespace Zephan.UI;

/// <summary>Flies a copy of a node along a curve that is laid out in a panel and stretched down to its target.</summary>
/// <param name="routeParent">Its children: the start, then for each stretch its end and its two control points.</param>
public sealed class UIPathRoute(Node routeParent, Node ablePanel) : Component
{
    const int PointsPerStretch = 3;

    /// <param name="onHit">Gets the copy, and owns it from then on.</param>
    public void FlyEffectTo(Node originItem, Vector2 targetPosition, float useTime, Action<Node>? onHit)
    {
        ScreenPositionUtil.RectTransfromResize(ablePanel, Camera.WorldToScreen(targetPosition).Y);
        var points = routeParent.Children.Select(point => point.WorldPosition).ToArray();
        var copy = ablePanel.Parent!.Add(originItem.Copy());
        copy.WorldPosition = points[0];
        Tween.Value(0, 1, useTime, t => copy.WorldPosition = Along(points, t)).For(copy).Then(() => onHit?.Invoke(copy));
    }

    static Vector2 Along(Vector2[] points, float t)
    {
        var stretches = (points.Length - 1) / PointsPerStretch;
        if (stretches == 0)
            return Vector2.Lerp(points[0], points[^1], t);
        var stretch = Math.Min((int)(t * stretches), stretches - 1);
        var end = 1 + stretch * PointsPerStretch;
        return Curves.Bezier(points[Math.Max(end - PointsPerStretch, 0)], points[end + 1], points[end + 2], points[end],
            t * stretches - stretch);
    }
}
