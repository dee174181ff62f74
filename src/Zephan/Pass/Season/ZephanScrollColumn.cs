namespace Zephan.Pass;

/// <summary>A stage's place in the pass's list. It has a row from the pool only while it is near the view.</summary>
public sealed class ZephanScrollColumn(string columnName, float height, ZephanPassData data, ZephanPassMainMenu zephanPassMainMenu)
    : PooledColumn<ZephanPassColumn>(columnName, Pool, height, zephanPassMainMenu.scrollArea)
{
    public const string Pool = "ZephanPassColumnPool";

    /// <summary>The row, while the entry has one.</summary>
    public ZephanPassColumn? Column => View;

    public override float Refresh() => View?.RefreshLayout(zephanPassMainMenu, isSkipAnim: false) ?? 0;

    protected override void Show(ZephanPassColumn view)
    {
        view.OnInit(zephanPassMainMenu, data);
        // The lines that frame the stage in progress lie over its neighbours too.
        if (Math.Abs(zephanPassMainMenu.CurrentZephanPassIndex - data.Index) <= 1)
            zephanPassMainMenu.currentSplitLines.BringToFront();
    }

    protected override void Clear(ZephanPassColumn view) => view.OnRelease();
}
