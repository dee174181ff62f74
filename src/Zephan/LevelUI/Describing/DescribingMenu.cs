/*
 * Wires the close button and refreshes the rows, so a subclass's Build must assign closeButton and
 * put its rows below Node before OnInit runs.
 */
namespace Zephan.LevelUI;

/// <summary>A popup whose rows each describe one thing.</summary>
public abstract class DescribingMenu : PopupMenuForm
{
    protected DelayButton closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        Listen(closeButton, OnClose);
        foreach (var row in Node.GetAllBelow<ElementDescribeArea>().ToList())
            row.Refresh();
        base.OnInit(userData);
    }

    public override void OnClose() => Close();
}
