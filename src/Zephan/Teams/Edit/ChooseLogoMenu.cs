/*
 * Shows the badges as scrolling rows, starting at the row of the index held in the data node under
 * TeamIconIndex. The form only reads that index; closing fires an event to tell listeners that it
 * may have changed.
 */
namespace Zephan.Teams;

/// <summary>Picks a team's badge: the last one tapped is the team's when the picker closes.</summary>
public sealed class ChooseLogoMenu : PopupMenuForm
{
    const float ListHeight = 1000;

    DelayButton closeButton = null!;
    ScrollArea scrollArea = null!;
    int iconIndex = 1;

    public override void OnInit(object? userData = null)
    {
        Listen(closeButton, OnClose);
        // Hidden until OnUpdate finds the rows spawned, so a half-filled list is not seen.
        scrollArea.content.Active = false;
        SetLogosMenu();
        base.OnInit(userData);
    }

    public void SetLogosMenu()
    {
        // Whole-number division: the badge count must be a multiple of PerRow, or the last badges
        // get no row.
        for (var row = 0; row < TeamBadges.Count / TeamLogoColumnManager.PerRow; row++)
            scrollArea.AddColumnLast(new TeamLogosScrollColumn(row, scrollArea));
        iconIndex = GameManager.DataNode.GetData(TeamKeys.TeamIconIndex, 1);
        // Badges count from 1 and rows from 0, hence the minus one: with four per row, badge 4 is
        // in row 0 and badge 5 in row 1. Set ahead of OnInit and Refresh.
        scrollArea.currentIndex = (iconIndex - 1) / TeamLogoColumnManager.PerRow;
        scrollArea.OnInit();
        scrollArea.Refresh();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        scrollArea.OnUpdate(elapseSeconds, realElapseSeconds);
        if (scrollArea.CheckSpawnComplete())
            scrollArea.content.Active = true;
    }

    public override void OnReset()
    {
        iconIndex = 1;
        scrollArea.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea.OnRelease();
        base.OnRelease();
    }

    public override void OnClose()
    {
        iconIndex = GameManager.DataNode.GetData(TeamKeys.TeamIconIndex, 1);
        // The event is created without the index, and is fired before the form closes.
        GameManager.Event.Fire(this, TeamIconChangedEventArgs.Create());
        Close();
    }

    protected override Node Build() => Kit.Popup("Team.Choose a badge", out closeButton,
        Ui.Group(Ui.View(out scrollArea)).Sized(Kit.PageWidth, ListHeight).Clipping());
}
