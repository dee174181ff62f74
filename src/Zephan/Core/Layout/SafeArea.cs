/*
 * Fits its node to the safe part of the screen through the anchors, then narrows it on screens
 * wider in proportion than the design. OnFrame calls Refresh when the screen's size has changed;
 * Refresh takes the area from GetSafeArea and hands it to ApplySafeArea. Setting Sim does not
 * start this by itself, but a call of Refresh does. The side borders' state lies in the shared
 * DataNode, so all instances act on one flag.
 */
namespace Zephan.Core;

/// <summary>Keeps a rectangle clear of a screen's cut-outs, and within the design's column on a screen that is wider.</summary>
public sealed class SafeArea : Component
{
    const string SideBorders = "FuzzyBoundary", SideBordersGroup = "GeneralUI", SideBordersShown = "ShowFuzzyBoundary";
    const float SimulatedMaxHeight = 2304;

    // As fractions of the screen, in the order of SimDevice.
    static readonly (Rect Portrait, Rect Landscape)[] SimulatedAreas =
    [
        (Area(0, 0, 1, 1), Area(0, 0, 1, 1)),
        (Area(0, 0.04187192f, 1, 0.9039409f), Area(0.05418719f, 0.056f, 0.8916256f, 0.944f)),
        (Area(0, 0.03794643f, 1, 0.9129464f), Area(0.04910714f, 0.05072464f, 0.9017857f, 0.9492754f)),
        (Area(0, 0, 1, 0.9422297f), Area(0, 0, 0.9422297f, 1)),
        (Area(0, 0, 1, 0.9422297f), Area(0.05777027f, 0, 0.9422297f, 1)),
        (Area(0, 0.0399061f, 1, 0.8908451f), Area(0, 0.0399061f, 1, 0.8908451f)),
    ];

    /// <summary>
    /// Starts at zero, so the first frame sees a difference and lays the node out.
    /// </summary>
    Vector2 screenSize;

    /// <summary>
    /// The values index SimulatedAreas, so a new device needs its row at the same position there.
    /// </summary>
    public enum SimDevice { None, iPhoneX, iPhoneXsMax, Pixel3XL_LSL, Pixel3XL_LSR, iPhone14Pro }

    /// <summary>A window has no cut-outs; this pretends those of a phone, for trying a layout against them.</summary>
    public static SimDevice Sim { get; set; }

    public bool ConformX { get; init; } = true;

    public bool ConformY { get; init; } = true;

    public bool ConformAnchorMin { get; init; } = true;

    public bool ConformAnchorMax { get; init; } = true;

    public static bool IsTargetDevice() => Sim != SimDevice.None;

    public static float GetSafeAreaMaxHeight() => IsTargetDevice() ? SimulatedMaxHeight : Screen.Height;

    public static Rect GetSafeArea()
    {
        var (portrait, landscape) = SimulatedAreas[(int)Sim];
        // A square screen counts as landscape.
        var area = Screen.Height > Screen.Width ? portrait : landscape;
        // On a screen 2000 high, the upright iPhoneX area runs from y = 83.7 to y = 1891.6.
        return new Rect(area.Min * Screen.Size, area.Max * Screen.Size);
    }

    public void Refresh()
    {
        screenSize = Screen.Size;
        ApplySafeArea(GetSafeArea());
    }

    public void ApplySafeArea(Rect area)
    {
        // A SafeArea higher up already makes the cut, and a second one would inset this node
        // twice. The search starts at the parent so that this component does not find itself.
        if (Node.Parent?.GetAbove<SafeArea>() is not null)
            return;

        var (min, max) = (area.Min / Screen.Size, area.Max / Screen.Size);
        if (ConformAnchorMin)
            Node.AnchorMin = new Vector2(ConformX ? min.X : 0, ConformY ? min.Y : 0);
        if (ConformAnchorMax)
            Node.AnchorMax = new Vector2(ConformX ? max.X : 1, ConformY ? max.Y : 1);

        // Width beyond the design's, in design units. With a design of 1000 by 2000, a screen of
        // 1500 by 2000 spares 500, and a narrower one 0.
        var spareWidth = MathF.Max(0, MathF.Floor(Screen.Width * Screen.DesignSize.Y / Screen.Height) - Screen.DesignSize.X);
        Node.SizeOverAnchors = new Vector2(-spareWidth, 0);
        // Keeps the narrowed node centred whatever its pivot: with 500 to spare, a pivot of 0
        // moves it by 250 and one of 0.5 not at all.
        Node.AnchoredPosition = new Vector2(spareWidth * (0.5f - Node.Pivot.X), 0);
        ShowSideBorders(spareWidth > 0);
    }

    protected override void OnFrame()
    {
        if (screenSize != Screen.Size)
            Refresh();
    }

    static Rect Area(float x, float y, float width, float height) => new(new(x, y), new(x + width, y + height));

    static void ShowSideBorders(bool show)
    {
        // Without this check each layout pass would show or hide the form again. A flag not yet
        // set counts as hidden.
        if (GameManager.DataNode.GetData(SideBordersShown, false) == show)
            return;
        GameManager.DataNode.SetData(SideBordersShown, show);
        if (show)
            GameManager.UI.ShowUIForm(SideBorders, SideBordersGroup);
        else
            GameManager.UI.HideUIForm(SideBorders, SideBordersGroup);
    }
}
