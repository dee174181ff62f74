/*
 * Fills the scroll area with one ranked row per member. The form sets scrollArea and infoMenu
 * once, then for each team calls OnReset, assigns memberList and calls OnInit.
 */
namespace Zephan.Teams;

/// <summary>A team's members, highest level first, sliding in.</summary>
public sealed class TeamInfoMemberList : SetPanelBase
{
    public List<TeamMemberInfo> memberList = [];
    public TeamInfoMenu infoMenu = null!;

    public override void OnInit() => SetPanels();

    public override void SetPanels()
    {
        // The sort is stable, so members of equal level keep their incoming order and still get
        // different ranks.
        memberList = [.. memberList.OrderByDescending(member => member.CurrentLevel)];
        Log.Info("Members {0}", memberList.Count);
        foreach (var (index, member) in memberList.Index())
            scrollArea.AddColumnLast(new TeamMemberInfoScrollColumn(member, scrollArea, index + 1, infoMenu));
        scrollArea.OnInit();
        scrollArea.content.Active = false;
        scrollArea.scrollRect.Interactable = false;
        isSet = true;
    }

    public override void OnReset()
    {
        base.OnReset();
        memberList = [];
    }
}
