/*
 * Shows one member in a team's details and starts their removal. OnInit fills the card, and
 * OnReset drops the member and the form so that a pooled row doesn't hold on to them. A tap runs
 * OnBodyBtnClick, which checks the viewer's rights and has the form show its bubble; the bubble's
 * action is OnKickButtonClick, which opens the confirm popup for this member.
 */
namespace Zephan.Teams;

/// <summary>A member in a team's details: place, head, name, role, and the level or the league score.</summary>
public sealed partial class TeamMemberPanelManager : Component
{
    public const string AssetName = "TeamMemberPanel", OwnAssetName = "TeamMemberPanel2";

    static readonly string[] Medals = ["Leaderboard_champion", "Leaderboard_second", "Leaderboard_third"];

    public TeamMemberInfo? memberInfo;
    TeamInfoMenu? teamInfoMenu;

    public void OnInit(TeamMemberInfo member, int place, TeamInfoMenu menu)
    {
        (memberInfo, teamInfoMenu) = (member, menu);
        Node.Name = "Member " + member.MemberName;
        rankNum.Text = $"{place}";
        var isOwn = member.UUID == GameManager.Team.myMemberInfo.UUID;
        playerHeadIconManager.Init(isOwn ? GameManager.PlayerData.GetInt(Constant.PlayerData.UserRecentHeadIconIndex) : member.HeadIconIndex);
        memberName.OnInit(member.MemberName, member.IsZephanPassActivated, 10);
        // Leader wins if both flags are set; with neither, the role line is hidden and the name
        // moves to its lone position.
        var role = member.IsLeader ? "Team.Leader" : member.IsCoLeader ? "Team.Co-leader" : null;
        leaderText.Node.Active = role is not null;
        if (role is not null)
            leaderText.SetTerm(role);
        memberName.Node.Position = memberName.Node.Position with { Y = role is null ? NameAlone : NameWithRole };
        (rankImage.Node.Active, rankNum.Node.Active) = (place <= Medals.Length, place > Medals.Length);
        // Places count from 1: place 3 takes Medals[2], and place 4 is the first to show a number
        // instead.
        if (place <= Medals.Length)
            rankImage.Show($"PersonRankAtlas[{Medals[place - 1]}]");
        levelNum.SetTerm("Level.Level {0}", member.CurrentLevel);
        // A score of 0 or less counts as none, and the level is shown in its place.
        peekRankScore.Text = $"{member.PeekRankScore}";
        (currentLevelObj.Active, peekRankScoreObj.Active) = (member.PeekRankScore <= 0, member.PeekRankScore > 0);
        bodyBtn.OnReset();
        bodyBtn.OnInit(OnBodyBtnClick);
    }

    public void OnReset()
    {
        bodyBtn.OnReset();
        (memberInfo, teamInfoMenu) = (null, null);
        rankImage.Picture = null;
    }

    /// <summary>A leader or co-leader looking at the own team may remove anyone but themselves.</summary>
    public void OnBodyBtnClick()
    {
        var me = GameManager.Team.myMemberInfo;
        var teamId = GameManager.PlayerData.GetString(Constant.PlayerData.MyTeamID);
        // The own team is known by the stored MyTeamID, which must be non-empty and equal to the
        // form's teamID. A viewer who fails any test gets no bubble and no message.
        if (memberInfo is not { } member || teamInfoMenu is not { } menu || !(me.IsLeader || me.IsCoLeader)
            || member.UUID == me.UUID || teamId.Length == 0 || menu.teamID != teamId)
            return;
        menu.ShowPrompt(OnKickButtonClick, memberName.Node.WorldPosition - new Vector2(0.1f, 0));
    }

    public void OnKickButtonClick()
    {
        teamInfoMenu?.HidePromptBox();
        if (memberInfo is { } member)
            Popups.Open(TeamKickOutPopupMenuManager.FormName, userData: member);
    }
}
