/*
 * Fills the join list from the team service's random teams, at once in OnInit or when a list event
 * brings them. Begin hides the rows and sets isSet; SetPanelBase.OnUpdate then waits until they
 * have spawned and the panel has been enabled, and slides them in. The event handler only sets
 * hasTeam, and the next OnUpdate swaps the spinner for the list.
 */
namespace Zephan.Teams;

/// <summary>The join tab: open teams that the team service picked at random, with a spinner until they come.</summary>
public sealed class JoinTeamPanelManager : SetPanelBase
{
    const float SpinSeconds = 2;

    public Dictionary<string, TeamInfo> teamList = [];
    /// <summary>
    /// OnInit makes these opposites. Both are true only after teams have come while the spinner
    /// still turns, which is the case OnUpdate looks for.
    /// </summary>
    public bool hasTeam, showLoading;
    public Node teamListPanel = null!, loadingPanel = null!;

    /// <summary>
    /// Removes both event listeners in one call; null while none are registered.
    /// </summary>
    Action? listeners;

    public override void OnInit()
    {
        // The ??= keeps a repeated OnInit without a reset from registering the handlers twice.
        listeners ??= GameManager.Event.Listen<TeamListInfoGotEventArgs>(OnNewTeamListGot)
            + GameManager.Event.Listen<AddTeamEventArgs>(OnNewTeamAdded);
        teamList = [];
        SetPanels();
        hasTeam = teamList.Count > 0;
        showLoading = !hasTeam;
        (teamListPanel.Active, loadingPanel.Active) = (hasTeam, !hasTeam);
        if (showLoading)
            loadingPanel.RotateBy(-360, SpinSeconds).Eased(Ease.Linear).Looped().For(loadingPanel);
    }

    public override void SetPanels()
    {
        // A copy, since OnReset clears teamList and must not empty the service's own dictionary.
        teamList = new Dictionary<string, TeamInfo>(GameManager.Team.randomTeamInfos);
        Log.Info("SetPanels {0}", teamList.Count);
        foreach (var team in teamList.Values.Where(team => team.MemberNum != 0))
            scrollArea.AddColumnLast(new TeamInfoScrollColumn(team, scrollArea));
        Begin();
        isOK = true;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!hasTeam || !showLoading)
            return;
        showLoading = false;
        (teamListPanel.Active, loadingPanel.Active) = (true, false);
        loadingPanel.KillTweens();
    }

    public override void OnReset()
    {
        base.OnReset();
        teamList.Clear();
        (hasTeam, showLoading) = (false, false);
        loadingPanel.KillTweens();
        listeners?.Invoke();
        listeners = null;
    }

    public override void OnRelease()
    {
        // Covers a release without a reset before it; after OnReset the field is null and nothing
        // happens.
        listeners?.Invoke();
        listeners = null;
        base.OnRelease();
    }

    void OnNewTeamListGot(TeamListInfoGotEventArgs e)
    {
        // Teams already on show would be added a second time, so an answer counts only for an
        // empty list.
        if (!e.GetStatus || scrollArea.Count > 0)
            return;
        teamList = new Dictionary<string, TeamInfo>(GameManager.Team.randomTeamInfos);
        foreach (var team in teamList.Values)
            scrollArea.AddColumnLast(new TeamInfoScrollColumn(team, scrollArea));
        Begin();
        // A successful but empty answer leaves this false, and the spinner goes on.
        hasTeam = teamList.Count > 0;
    }

    void OnNewTeamAdded(AddTeamEventArgs e)
    {
        // isInit turns true when the first slide-in starts. That animation takes only the rows
        // present then, so a later row gets addLater and slides in by itself.
        if (isInit && e.TeamInfo is { } team)
            scrollArea.AddColumnLast(new TeamInfoScrollColumn(team, scrollArea, addLater: true), refreshLayout: true);
        Log.Info("OnNewTeamAdded {0}", isInit);
    }

    void Begin()
    {
        scrollArea.OnInit();
        scrollArea.content.Active = false;
        scrollArea.scrollRect.Interactable = false;
        isSet = true;
    }
}
