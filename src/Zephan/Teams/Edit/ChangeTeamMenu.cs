/*
 * Shows the player's team beside the one to move to and, on Continue, runs the move as a chain of
 * callbacks. The target's name, badge and id come from the data node, so the opener has to set
 * them before OnInit. Leaving must succeed before joining starts, and Finish ends the chain in
 * each case.
 */
namespace Zephan.Teams;

/// <summary>Confirms moving from the player's team to another: the player leaves, and only then joins the other.</summary>
public sealed class ChangeTeamMenu : PopupMenuForm
{
    DelayButton closeBtn = null!, cancelBtn = null!, continueBtn = null!;
    Label curTeamName = null!, nextTeamName = null!;
    Sprite curTeamIcon = null!, nextTeamIcon = null!;
    /// <summary>
    /// Id of the team to join, empty when the data node holds none.
    /// </summary>
    string teamId = "";
    readonly LoadingGuard loading = new();

    public override void OnInit(object? userData = null)
    {
        var nodes = GameManager.DataNode;
        curTeamName.Text = GameManager.Team.myTeam.TeamName;
        curTeamIcon.Show(TeamBadges.Address(GameManager.Team.myTeam.IconIndex));
        nextTeamName.Text = nodes.GetData(TeamKeys.NextTeamName, "");
        nextTeamIcon.Show(TeamBadges.Address(nodes.GetData(TeamKeys.NextTeamIconIndex, 0)));
        teamId = nodes.GetData(TeamKeys.NextTeamId, "");
        Listen(closeBtn, OnClose);
        Listen(cancelBtn, OnClose);
        Listen(continueBtn, OnContinueBtnClick);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        loading.Reset();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        loading.Update();
    }

    public override void OnClose() => Close();

    public void OnContinueBtnClick()
    {
        // Without a target the form just closes, so the player doesn't leave a team with nowhere
        // to go.
        if (teamId.Length == 0)
        {
            OnClose();
            return;
        }

        // The callback captures this local and not the field, so the join uses the id that was
        // there at the press even if OnInit sets teamId again meanwhile.
        var next = teamId;
        // Begun before the request, so that the wait for both calls is covered; a timeout closes
        // the form.
        loading.Begin(onTimeout: OnClose);
        GameManager.Team.LeaveCurrentTeam(left =>
        {
            if (!left)
            {
                Finish(false);
                return;
            }

            GameManager.Team.JoinATeamWithTeamID(next, Finish, false);
        });
    }

    /// <summary>
    /// Reached with false when leaving fails, otherwise with the result of the join. Only the hint
    /// depends on it: the guard ends, covered popups go and the form closes either way.
    /// </summary>
    void Finish(bool moved)
    {
        loading.Done();
        if (!moved)
            GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
        UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
        OnClose();
    }

    protected override Node Build()
    {
        var move = Kit.Row(
            Team(out curTeamIcon, out curTeamName),
            Ui.Icon("icon_arrow", 110),
            Team(out nextTeamIcon, out nextTeamName));
        return Kit.Popup("Team.Change team", out closeBtn,
            Kit.Page(move, Kit.Text("Team.Do you want to leave your team and join this one?", 46)),
            Kit.Row(
                Kit.Button("Common.Cancel", Tone.Red, out cancelBtn, 380).Named("Cancel"),
                Kit.Button("Team.Continue", Tone.Green, out continueBtn, 380).Named("Continue")));

        // One side of the picture row. Badge 1 fills the icon until OnInit shows the real one, and
        // tags in a team name are not read but shown as typed.
        static Node Team(out Sprite icon, out Label name) => Kit.Column(
            Ui.Icon(TeamBadges.Address(1), 170, out icon),
            Ui.Label("", TextPresets.Brown(40), out name).Where<Label>(label =>
                (label.ReadsTags, label.MaxSize, label.FitsWidth) = (false, new Vector2(280, 70), true)));
    }
}
