/*
 * Runs the form of one team, whose id it takes from the data node when it opens. OnInit clears the
 * fields and asks for the team; the answer goes through ShowTeam, which stores the record, fills
 * the fields and rebuilds the member list. Joining is checked here and sent to Team, while
 * leaving, editing and moving to another team open other popups. Removing a member passes through
 * several types: a row calls ShowPrompt, the confirm popup sets a flag, OnReveal sees it and
 * starts the spinner, and TeamMemberListChangedEventArgs leads to a fresh read that ends it.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// One team: its badge, name, description, score, members and rules, with what the viewer may do there: join another
/// team, or leave or edit the own one, and, as its leader, remove members.
/// </summary>
public sealed partial class TeamInfoMenu : PopupMenuForm
{
    const float KickWaitSeconds = 30;

    public string teamID = "";
    public TeamInfo? teamInfo;
    readonly LoadingGuard loading = new();
    Tween? stopLoading;

    static TeamComponent Team => GameManager.Team;

    public override void OnInit(object? userData = null)
    {
        teamID = GameManager.DataNode.GetData(TeamKeys.TmpTeamID, "");
        Listen(closeButton, OnClose);
        Listen(joinButton, OnJoinButtonClick);
        Listen(editButton, OnEditButtonClick);
        Listen(leaveButton, OnLeaveButtonClick);
        Listen<TeamMemberListChangedEventArgs>(OnTeamMemberListChanged);
        // Clearing comes before the request, because an answer delivered at once would otherwise
        // be wiped again.
        ClearFields();
        GetTeamInfoAndMembers();
        base.OnInit(userData);
    }

    /// <summary>
    /// Emptying teamID also disarms a first read still under way: its answer no longer matches the
    /// id it was asked for and is dropped.
    /// </summary>
    public override void OnReset()
    {
        teamInfoMemberList.OnReset();
        HidePromptBox();
        loading.Reset();
        stopLoading?.Kill();
        (teamID, teamInfo) = ("", null);
        base.OnReset();
    }

    public override void OnClose() => Close();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Acts on the press, and casts the ray only while the bubble is showing. A touch that
        // finds no CheckRaycastClicked closes the bubble; one on the bubble leaves it open for its
        // button.
        if (Pointer.WentDown && promptBox.Node.Active && ScreenPositionUtil.RaycastFindClick<CheckRaycastClicked>(Pointer.Position) is null)
            HidePromptBox();
        teamInfoMemberList.OnUpdate(elapseSeconds, realElapseSeconds);
        loading.Update();
    }

    public override void OnReveal()
    {
        base.OnReveal();
        // TeamKickOutPopupMenuManager sets this flag on confirm. It is cleared at once, so that a
        // later reveal doesn't start the spinner for a removal already dealt with.
        if (!GameManager.DataNode.GetData(TeamKeys.ConfirmKickOutButtonClicked, false))
            return;
        GameManager.DataNode.SetData(TeamKeys.ConfirmKickOutButtonClicked, false);
        loading.Begin();
        stopLoading?.Kill();
        // Ends the wait if no list change is answered within 30 seconds of real time.
        // OnTeamMemberListChanged kills it when the fresh list comes, and an earlier wait is
        // killed first so that it can't cut this one short.
        stopLoading = new Sequence().Wait(KickWaitSeconds).Call(() =>
        {
            Log.Info("time out");
            loading.HideSoon();
            HidePromptBox();
        }).InRealTime().For(Node);
    }

    /// <summary>Reads the team and its members behind the spinner; a team that does not come leaves the form empty.</summary>
    public void GetTeamInfoAndMembers()
    {
        // The timeout only shows a hint and doesn't cancel the request, so a late answer for the
        // same team is still displayed.
        loading.Begin(onTimeout: () => GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection."));
        // Remembers which team this request is for. If the form has moved from team A to team B
        // meanwhile, A's answer is dropped before it can touch the spinner, which by then belongs
        // to B's request.
        var asked = teamID;
        Team.GetTeamInfoAndMembers(asked, team =>
        {
            if (asked != teamID)
                return;
            if (team is null)
            {
                loading.Done();
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
                return;
            }

            loading.Done();
            ShowTeam(team);
        });
    }

    void ShowTeam(TeamInfo team)
    {
        teamInfo = team;
        SetTeamInfo();
        // The order matters: OnReset empties memberList, so it must precede the assignment, and
        // OnInit builds the rows from the list, so it must follow.
        teamInfoMemberList.OnReset();
        teamInfoMemberList.memberList = [.. team.TeamMembers];
        teamInfoMemberList.OnInit();
    }

    public void SetTeamInfo()
    {
        if (teamInfo is not { } team)
            return;
        teamIcon.Show(TeamBadges.Address(team.IconIndex));
        teamName.Text = team.TeamName;
        describeText.Text = team.TeamDescription;
        describeText.Node.Active = team.TeamDescription.Length > 0;
        teamScoreNum.Text = $"{team.TeamScore}";
        capacity.Text = $"{team.MemberNum}/{TeamInfo.FullMemberNum}";
        requiredLevel.Text = $"{team.JoinInLevel}";
        (openObject.Active, closeObject.Active) = (team.IsOpen, !team.IsOpen);
        // The length test keeps an empty teamID from matching an equally empty id in myTeam, which
        // would offer Leave for no team.
        var isOwn = Team.myTeam.TeamId == teamID && teamID.Length > 0;
        joinButton.Node.Active = !isOwn;
        // Only the leader may edit, though a co-leader may also remove members through the rows.
        editButton.Node.Active = isOwn && Team.myMemberInfo.IsLeader;
        leaveButton.Node.Active = isOwn;
    }

    /// <summary>After an edit: the rules and the description, as entered.</summary>
    public void RefreshTeamInfo(TeamInfo newTeam)
    {
        // The members are taken from the old record before it is replaced and put into the new one
        // at the end, in place of any list newTeam brought. Badge, score, member count and buttons
        // are not redrawn here.
        var members = teamInfo?.TeamMembers ?? [];
        teamInfo = newTeam;
        describeText.Text = newTeam.TeamDescription;
        describeText.Node.Active = newTeam.TeamDescription.Length > 0;
        teamName.Text = newTeam.TeamName;
        requiredLevel.Text = $"{newTeam.JoinInLevel}";
        (openObject.Active, closeObject.Active) = (newTeam.IsOpen, !newTeam.IsOpen);
        newTeam.TeamMembers = members;
    }

    public void ShowPrompt(Action action, Vector2 position)
    {
        promptBox.Init(action);
        // A Y of 1.5 opens the bubble downwards; 0 or less opens it upwards.
        promptBox.ShowPromptBox(position.Y > 0 ? PromptBoxShowDirection.Down : PromptBoxShowDirection.Up, position);
    }

    public void HidePromptBox() => promptBox.HidePromptBox();

    /// <summary>Checks in order: closed, level, full; a player in a team is asked to move instead.</summary>
    public void OnJoinButtonClick()
    {
        if (teamInfo is not { } team)
            return;
        var at = joinButton.Node.WorldPosition;
        if (!team.IsOpen)
        {
            GameManager.UI.ShowWeakHint("Team.This team is currently closed.", at);
            return;
        }

        // Reaching the level exactly is enough: level 20 passes a requirement of 20.
        if (GameManager.PlayerData.NowLevel < team.JoinInLevel)
        {
            GameManager.UI.ShowWeakHint("Team.Your level is not enough to join this team.", at);
            return;
        }

        if (team.IsFull)
        {
            GameManager.UI.ShowWeakHint("Team.This team is full! Please join another team.", at);
            return;
        }

        // No request is sent for a player who has a team. The target's id, name and badge go into
        // the data node before the popup opens, so they are there when it starts.
        if (GameManager.PlayerData.HasKey(Key.MyTeamID))
        {
            GameManager.DataNode.SetData(TeamKeys.NextTeamId, teamID);
            GameManager.DataNode.SetData(TeamKeys.NextTeamName, team.TeamName);
            GameManager.DataNode.SetData(TeamKeys.NextTeamIconIndex, team.IconIndex);
            Popups.Open(nameof(ChangeTeamMenu));
            return;
        }

        loading.Begin();
        Team.JoinATeamWithTeamID(teamID, joined =>
        {
            loading.Done();
            if (!joined)
            {
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
                return;
            }

            // A missing key counts as true, so the first successful join records the event and
            // then stores false to keep later joins from recording it.
            if (GameManager.PlayerData.GetBool(TeamKeys.FirstJoinATeam, true))
            {
                GameManager.Firebase.RecordMessageByEvent("Team_JoinTeam");
                GameManager.PlayerData.SetBool(TeamKeys.FirstJoinATeam, false);
            }
        });
    }

    public void OnLeaveButtonClick() => Popups.Open(nameof(LeaveTeamConfirm));

    public void OnEditButtonClick() => Popups.Open(EditTeamInfo.FormName);

    void OnTeamMemberListChanged(TeamMemberListChangedEventArgs e)
    {
        // Ignores changes to other teams, and any change that comes before the form has a team to
        // show.
        if (teamInfo is null || e.TeamId != teamInfo.TeamId)
            return;
        teamInfoMemberList.OnReset();
        HidePromptBox();
        // The answer ends both the 30-second wait and the spinner, even when it is null; the list
        // then stays empty while the other fields keep their values.
        Team.GetTeamInfoAndMembers(teamID, team =>
        {
            stopLoading?.Kill();
            loading.Done();
            if (team is not null)
                ShowTeam(team);
        });
    }

    // Until the team arrives the form shows none of another's fields, and offers nothing to do.
    void ClearFields()
    {
        teamInfo = null;
        (teamName.Text, describeText.Text, teamScoreNum.Text, capacity.Text, requiredLevel.Text) = ("", "", "", "", "");
        teamIcon.Picture = null;
        (openObject.Active, closeObject.Active) = (false, false);
        (joinButton.Node.Active, editButton.Node.Active, leaveButton.Node.Active) = (false, false, false);
        teamInfoMemberList.OnReset();
    }
}
