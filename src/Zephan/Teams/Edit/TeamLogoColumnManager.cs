/*
 * Draws one row of four badges, numbered from 1 across the rows, and keeps the choice in the
 * shared data node instead of in the row. OnInit binds the row to its index and must run before
 * OnRefresh, which uses that index to find the badge to mark. A click only stores the number and
 * refreshes the scroll area; OnRefresh then sets the marks from the stored number.
 */
namespace Zephan.Teams;

/// <summary>A row of four badges in the badge picker; the chosen one carries a mark.</summary>
public sealed class TeamLogoColumnManager : Component
{
    public const string AssetName = "LogoColumn";
    public const int PerRow = 4;
    public const float RowHeight = 200;

    readonly Sprite[] logoImgs = new Sprite[PerRow];
    readonly DelayButton[] buttons = new DelayButton[PerRow];
    readonly Node[] selectedImgs = new Node[PerRow];
    ScrollArea? scrollArea;
    int columnIdx;

    public void OnInit(int column, ScrollArea area)
    {
        (columnIdx, scrollArea) = (column, area);
        for (var i = 0; i < PerRow; i++)
        {
            // Row 2 holds badges 9 to 12, as 2 * 4 + 0 + 1 = 9. Declared inside the loop, so each
            // click handler captures its own number.
            var badge = column * PerRow + i + 1;
            logoImgs[i].Show(TeamBadges.Address(badge));
            buttons[i].Node.Name = $"Badge{badge}";
            buttons[i].OnReset();
            buttons[i].OnInit(() => OnIconButtonClick(badge));
        }
    }

    public void OnIconButtonClick(int badge)
    {
        GameManager.DataNode.SetData(TeamKeys.TeamIconIndex, badge);
        scrollArea?.Refresh();
    }

    public void OnRefresh()
    {
        // With badge 6 chosen, row 1 gets 6 - 4 = 2 and marks its second cell; other rows get a
        // number outside 1 to 4 and mark none.
        var chosen = GameManager.DataNode.GetData(TeamKeys.TeamIconIndex, 1);
        for (var i = 0; i < PerRow; i++)
            selectedImgs[i].Active = chosen - columnIdx * PerRow == i + 1;
    }

    public void OnReset()
    {
        foreach (var button in buttons)
            button.OnReset();
        foreach (var mark in selectedImgs)
            mark.Active = false;
    }

    protected override Node Build()
    {
        var row = Ui.Row(30);
        for (var i = 0; i < PerRow; i++)
        {
            var cell = Ui.Picture("card").Sized(180, 180).With(
                Ui.Icon(TeamBadges.Address(1), 150, out logoImgs[i]),
                Ui.Icon("icon_check", 70).Pinned(Anchor.BottomRight, -20, 20).Hidden().As(out selectedImgs[i]));
            row.Add(Kit.Pressable(cell, out buttons[i]));
        }

        return row;
    }
}
