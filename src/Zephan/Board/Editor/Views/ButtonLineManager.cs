/*
 * Draws a row of the staggered grid with a fixed set of 11 squares, which Initialize points at
 * whichever row the line has to show, so one line can serve many rows in turn.
 */
namespace Zephan.Board;

/// <summary>Shows one row of the grid: its number and its squares.</summary>
sealed class ButtonLineManager(LevelEditor levelEditor, bool isEditable) : Component
{
    DragSetButton[] buttons = null!;
    Node buttonsObject = null!;
    Label lineNum = null!;

    public void Initialize(int row)
    {
        (Node.Name, lineNum.Text) = ($"Row{row}", $"{row + 1}");
        // Odd rows move right by half a square, 25 units.
        buttonsObject.Position = new Vector2(row % 2 * RowView.RowHeight / 2, 0);
        foreach (var (col, button) in buttons.Index())
        {
            // Odd rows have 10 columns, so their last square is hidden; even rows bring it back.
            button.Node.Active = col < LevelEditor.ColumnsOf(row);
            button.Show(row, col);
        }
    }

    protected override Node Build()
    {
        const float Size = RowView.RowHeight;
        buttons = [.. Enumerable.Range(0, LevelEditor.defaultEditCol).Select(_ => Create(new DragSetButton(levelEditor)))];
        buttonsObject = Ui.Group([.. buttons.Select((button, col) => button.Node.Named($"Square{col}").At((col - 4.5f) * Size, 0))]);
        buttonsObject.IgnoresPointer = !isEditable;
        return Ui.Group(Ui.Label("", new TextStyle { Size = 20 }, out lineNum).At(-5.6f * Size, 0), buttonsObject).Sized(12.4f * Size, Size);
    }
}
