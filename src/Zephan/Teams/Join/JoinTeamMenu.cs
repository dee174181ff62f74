/*
 * Runs the tabs of the menu and passes its life cycle on to the three panel managers. OnInit shows
 * the join tab and starts the managers, and OnUpdate drives them all each frame, whichever tab is
 * in sight. A tab change reaches OnTabChanged, which either refuses it or lets ShowTab switch the
 * panels. The refusal depends on a flag in the shared data node that SetPanelBase sets while rows
 * slide in.
 */
namespace Zephan.Teams;

/// <summary>The team area of a player without a team: open teams to join, a search by name, and a new team to found.</summary>
public sealed partial class JoinTeamMenu : UIForm
{
    public const int JoinTab = 0, SearchTab = 1, CreateTab = 2;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen<MapAreaStateChangeEventArgs>(OnAreaStateChange);
        Listen<NetworkStateChangeEventArgs>(OnNetworkStateChanged);
        // If some teams are already held, the join tab shows those, and OnNewTeamListGot ignores
        // the later answer because the list has rows.
        if (GameManager.Team.randomTeamInfos.Count < TeamComponent.RandomTeamNum)
            GameManager.Team.CheckAndLoadTeamInfoList();
        // Comes before the subscription, so a Select made inside it does not pass through
        // OnTabChanged.
        ShowTab(JoinTab);
        tabs.Changed += OnTabChanged;
        AtReset(() => tabs.Changed -= OnTabChanged);
        joinTeamPanelManager.OnInit();
        searchTeamPanelManager.OnInit();
        createTeamPanelManager.OnInit();
        if (!GameManager.Network.IsNetworkReachable)
            TeamBaseMenu.ShowNetworkLoadingMenuIfOpen();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        joinTeamPanelManager.OnUpdate(elapseSeconds, realElapseSeconds);
        searchTeamPanelManager.OnUpdate(elapseSeconds, realElapseSeconds);
        createTeamPanelManager.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        joinTeamPanelManager.OnReset();
        searchTeamPanelManager.OnReset();
        createTeamPanelManager.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        joinTeamPanelManager.OnRelease();
        searchTeamPanelManager.OnRelease();
        base.OnRelease();
    }

    public void OnJoinButtonClick() => tabs.Select(JoinTab);

    public void OnSearchButtonClick() => tabs.Select(SearchTab);

    public void OnCreateButtonClick() => tabs.Select(CreateTab);

    // A tab waits while the rows of a list slide in.
    void OnTabChanged(int index)
    {
        // The flag lasts at least a second, longer for long lists: 10 rows take 10 * 0.1 + 0.5 +
        // 0.2 = 1.7 seconds.
        if (GameManager.DataNode.GetData(TeamKeys.ShowRankPanelAnimIng, false))
        {
            // The bar already stands on the tapped tab, so it is put back to the one whose panel
            // is still shown.
            tabs.Select(shownTab);
            return;
        }

        // Must run before ShowTab overwrites shownTab, or the move to the create tab could not be
        // told from staying on it.
        if (index == CreateTab && shownTab != CreateTab)
            GameManager.Firebase.RecordMessageByEvent("Team_Create");
        ShowTab(index);
    }

    void ShowTab(int index)
    {
        // Set before Select, so that a change raised by it finds the new tab already current and
        // records no second event.
        shownTab = index;
        if (tabs.Index != index)
            tabs.Select(index);
        (joinObject.Active, searchObject.Active, createObject.Active) = (index == JoinTab, index == SearchTab, index == CreateTab);
    }

    void OnAreaStateChange(MapAreaStateChangeEventArgs e)
    {
        var still = e.State == MapAreaState.Static;
        // SetPanelBase writes the same switch around a slide-in, so the latest write holds.
        joinTeamPanelManager.scrollArea.scrollRect.Interactable = still;
        searchTeamPanelManager.scrollArea.scrollRect.Interactable = still;
    }

    static void OnNetworkStateChanged(NetworkStateChangeEventArgs e)
    {
        if (!e.NetworkReachable)
            TeamBaseMenu.ShowNetworkLoadingMenuIfOpen();
    }

    /// <summary>
    /// The last accepted tab, to which a refused change returns.
    /// </summary>
    int shownTab;
}
