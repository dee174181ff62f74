namespace Zephan.Core;

/// <summary>Relates rectangles of the interface to places on the screen.</summary>
public static class ScreenPositionUtil
{
    /// <summary>The height that layouts reckon with: the design's, or a whole multiple of its width on tall screens.</summary>
    public static float RealHeight =>
        (int)(Screen.Height / Screen.Width) is >= 2 and var ratio ? ratio * Screen.DesignSize.X : Screen.DesignSize.Y;

    /// <summary>Moves the lower edge of a centred rectangle to a height on the screen; its upper edge stays.</summary>
    public static void RectTransfromResize(Node rect, float targetY)
    {
        var centreY = Camera.WorldToScreen(rect.WorldPosition).Y;
        var growth = RealHeight * (centreY - targetY) / Screen.Height - rect.Height / 2;
        rect.AnchoredPosition -= new Vector2(0, growth / 2);
        rect.Height += growth;
    }

    /// <summary>Anchors a node at the spot of its parent where it now is.</summary>
    public static void AnchorsPivotAdapt(Node node)
    {
        var parent = node.Parent!;
        node.AnchorMin = node.AnchorMax = node.Position / parent.Size + parent.Pivot;
        node.AnchoredPosition = default;
    }

    /// <summary>Looks only at the topmost element under the position.</summary>
    public static T? RaycastFindClick<T>(Vector2 screenPosition) where T : class =>
        Pointer.HitTop(screenPosition)?.Get<T>();

    /// <summary>Looks at all the elements under the position, from the top down.</summary>
    public static T? RaycastFindClickMul<T>(Vector2 screenPosition) where T : class
    {
        List<Node> hits = [];
        Pointer.HitAll(screenPosition, hits);
        return hits.Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);
    }
}
