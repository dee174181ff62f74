/*
 * Scrolls through the 205 rows of the level and keeps a slider in step with the scroll area. Each
 * row is a light entry that borrows a ButtonLineManager from Pool while it is in view and returns
 * it afterwards. The editor's Changed event redraws the rows in view.
 */
namespace Zephan.Board;

/// <summary>The grid's rows, of which only those in view have nodes, beside a scroll bar that the wheel moves too.</summary>
sealed class RowView(LevelEditor levelEditor, bool isEditable) : Component
{
    public const float RowHeight = 50;

    const float Zoom = 2, Width = 1360, WheelShareOfView = 0.25f;

    ScrollArea area = null!;
    Slider scrollBar = null!;
    /// <summary>
    /// Starts at 0, which the editor does not use as a level number, so the first refresh also sets
    /// the scroll position.
    /// </summary>
    int shownLevel;

    public LevelEditor LevelEditor => levelEditor;
    public bool IsEditable => isEditable;

    /// <summary>The lines that have scrolled out of view.</summary>
    public Stack<ButtonLineManager> Pool { get; } = [];

    protected override Node Build() => Ui.Picture("inset_dark").Sized(Width, EditorKit.PanelHeight).With(
        new Node("Rows", Ui.View(out area)).Sized((Width - 100) / Zoom, (EditorKit.PanelHeight - 50) / Zoom).Scaled(Zoom).At(-35, 0),
        EditorKit.Slider("ScrollBar", out scrollBar, EditorKit.PanelHeight - 120).Turned(-90).Pinned(Anchor.Right, -50));

    protected override void OnStarted()
    {
        for (var row = 0; row < LevelEditor.defaultEditRow; row++)
            area.AddColumnLast(new ViewButtonsScrollColumn(this, area, row));
        area.recycleWidth = RowHeight;
        area.OnInit();

        // Where a drag paints, it must not scroll.
        area.scrollRect.Interactable = !isEditable;
        // Set silently, or the bar would answer by setting the fraction of the area that has just
        // moved it.
        area.scrollRect.Scrolled += () => scrollBar.SetSilently(area.scrollRect.Fraction);
        scrollBar.Changed += fraction => area.scrollRect.Fraction = fraction;
        levelEditor.Changed += Refresh;
        Refresh();
    }

    protected override void OnFrame()
    {
        // One unit of the wheel moves a quarter of a view. With a view of 825 and a content of
        // 10250, that is about 0.02 of the bar.
        if (isEditable && Pointer.Wheel != 0)
            scrollBar.Value -= Pointer.Wheel * WheelShareOfView * area.viewport.Height / area.content.Height;
        area.OnUpdate(Time.Delta, Time.Step);
    }

    void Refresh()
    {
        // Only another level goes back to the start; after an edit of the same level the position
        // stays.
        if (shownLevel != levelEditor.currentSelectLevel)
            (shownLevel, scrollBar.Value) = (levelEditor.currentSelectLevel, 0);
        area.Refresh();
    }
}
