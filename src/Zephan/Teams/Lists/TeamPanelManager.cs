namespace Zephan.Teams;

/// <summary>A team in the join and search lists: its badge, name and member count. Its button shows the team.</summary>
public sealed partial class TeamPanelManager : Component
{
    public const string AssetName = "TeamPanel";

    TeamInfo? teamInfo;

    public void OnInit(TeamInfo team)
    {
        teamInfo = team;
        Node.Name = "Team " + team.TeamName;
        viewButton.OnReset();
        viewButton.OnInit(() => OnViewButtonClick(team.TeamId));
        iconImage.Show(TeamBadges.Address(team.IconIndex));
        teamName.Text = team.TeamName;
        memberNum.Text = $"{team.MemberNum}/{TeamInfo.FullMemberNum}";
    }

    public void OnReset()
    {
        Node.KillTweens();
        Node.Active = false;
        teamInfo = null;
        viewButton.OnReset();
    }

    /// <summary>The row's own entrance, for a team added while the list is in sight.</summary>
    public void ShowPanel() => SetPanelBase.SlideIn(Node);

    public static void OnViewButtonClick(string teamId)
    {
        Log.Info("View team {0}", teamId);
        GameManager.DataNode.SetData(TeamKeys.TmpTeamID, teamId);
        Popups.Open(nameof(TeamInfoMenu));
    }
}
