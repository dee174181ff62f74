/*
 * Lends a ButtonLineManager to one row while that row is in view. Lines come from the pool that
 * all rows of the view share, and a new one is created only when it is empty.
 */
namespace Zephan.Board;

/// <summary>One row of the grid as an entry of the list.</summary>
sealed class ViewButtonsScrollColumn(RowView view, ScrollArea area, int row) : ScrollColumn("Line1", RowView.RowHeight, area)
{
    ButtonLineManager? line;

    public override void Spawn(Action callback)
    {
        if (line is not null)
            return;

        line = view.Pool.TryPop(out var spare) ? spare : Component.Create(new ButtonLineManager(view.LevelEditor, view.IsEditable));
        Instance = ScrollArea.content.Add(line.Node);
        Instance.Active = true;
        // A line from the pool still shows its former row.
        Refresh();
        callback();
    }

    public override void Unspawn()
    {
        // A second call must not push the same line again, or two rows could end up sharing it.
        if (line is null)
            return;

        line.Node.Active = false;
        view.Pool.Push(line);
        (line, Instance) = (null, null);
    }

    public override void Release() => Unspawn();

    public override float Refresh()
    {
        line?.Initialize(row);
        return 0;
    }
}
