namespace Zephan.UI;

/// <summary>The drawing order of the interface, from back to front. The board lies between scenery and panels.</summary>
public static class UIOrder
{
    public static readonly Sorting Backdrop = new(SortLayer.Default, -200);
    public static readonly Sorting Scenery = new(SortLayer.Default, -100);
    public static readonly Sorting ViewedArea = new(SortLayer.Default, -50);
    public static readonly Sorting Panels = new(SortLayer.UI);

    /// <summary>The orders below this one are for what flies over the panels, such as the launcher's balls.</summary>
    public static readonly Sorting Popups = new(SortLayer.UI, 30);

    public static readonly Sorting Rewards = new(SortLayer.UI, 36);
    public static readonly Sorting ClickCatcher = new(SortLayer.UI, 39);
    public static readonly Sorting General = new(SortLayer.UI, 1000);
}
