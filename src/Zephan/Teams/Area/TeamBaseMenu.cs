using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// The team area of the map. It shows one child: the unlock form while teams are locked or not yet introduced, the
/// join form without a team, the team's own screen with one; or its no-connection panel when the team data cannot be
/// reached.
/// </summary>
public sealed partial class TeamBaseMenu : UIForm
{
    public const string UnlockMenu = "UnlockTeamMenu", JoinMenu = "JoinTeamMenu", MainMenu = "TeamMainMenu";

    /// <summary>How long the map stands at rest on its main area, with the team read, before the team's screen is made ready.</summary>
    const int AheadFrames = Time.StepsPerSecond / 2;

    /// <summary>
    /// How often what the screen made ready has drawn, its texts drawn ahead and its pictures, is counted as shown while
    /// it waits: well within the time after which a drawing that no frame shows is let go.
    /// </summary>
    const int KeepFrames = 5 * Time.StepsPerSecond;

    UIForm? showForm;
    string? showFormName;
    bool isInit, isShown, isLoaded;

    // The team's screen made ready while the map stood on its main area, for the arrival to find it shown and up to
    // date: it listens for the team's changes as an open one does. Its texts are drawn once its rows are in place.
    bool isAhead, isDrawnAhead;
    int restFrames, keepFrames;
    AssetHandle<Node>? childMenuAssetHandle, networkLoadingAssetHandle;
    NetworkLoadingMenu? networkLoadingMenu;
    Action? statusListener, networkListener;

    static TeamComponent Team => GameManager.Team;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>The name of the child now shown, or none.</summary>
    public string? ChildName => showForm is null ? null : showFormName;

    /// <summary>The open team area, when there is one.</summary>
    public static TeamBaseMenu? Current =>
        UIComponent.Instance.GetUIForm(nameof(TeamBaseMenu), UIGroups.Area(MapAreaManager.TeamArea)) as TeamBaseMenu;

    public static void ShowNetworkLoadingMenuIfOpen() => Current?.ShowNetworkLoadingMenu();

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        isInit = true;
        TakeChildMadeAhead();
        if (!Team.TeamNetworkConnection)
        {
            (isShown, isLoaded) = (true, true);
            Team.TestNetwork(OnProbed);
        }
        else if (!Team.teamInfoInited || Team.MyTeamReadFailed)
        {
            Team.InitTeamInfo();
        }

        if (Team.randomTeamInfos.Count < TeamComponent.RandomTeamNum)
            Team.CheckAndLoadTeamInfoList();
        statusListener ??= GameManager.Event.Listen<HasTeamStatusChangedEventArgs>(OnHasTeamStatusChanged);
        Log.Info("Subscribe HasTeamStatusChangedEventArgs Success");
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        showForm?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isInit)
        {
            MakeReadyAheadWhenDue();
            return;
        }

        if (Team.MyTeamReadFailed && Team.TeamNetworkConnection && isInit)
        {
            // A team that cannot be read is out of reach like the whole service: the panel says so, and the next
            // arrival at the area asks again.
            Log.Warning("The team {0} cannot be read: the team area shows its no-connection panel", Player.GetString(Key.MyTeamID));
            Team.TeamNetworkConnection = false;
            (isShown, isLoaded) = (true, true);
        }

        if (!Team.TeamNetworkConnection && isInit && isShown && isLoaded)
        {
            (isShown, isLoaded) = (false, false);
            DropChild();
            if (MapAreaManager.Instance?.CurrentArea == MapAreaManager.TeamArea && UIComponent.Instance.CurrentPopup is not null)
                ClosePopups();
            ShowNoInternet();
        }
        else if (Team.TeamNetworkConnection && isInit && !isShown && !isLoaded)
        {
            ShowTeamUI();
        }
    }

    public override void OnRefocus()
    {
        showForm?.OnRefocus();
        base.OnRefocus();
    }

    public override void OnReset()
    {
        // The reset that begins the arrival at the area keeps a screen made ready for it.
        if (!isAhead || MapAreaManager.Instance?.CurrentArea != MapAreaManager.TeamArea)
            DropChild();
        noInternet.Active = false;
        (isInit, isShown, isLoaded) = (false, false, false);
        Unsubscribe();
        Log.Info("Going to Unsubscribe HasTeamStatusChangedEventArgs in OnReset()");
        base.OnReset();
    }

    public override void OnRelease()
    {
        DropChild();
        Unsubscribe();
        networkLoadingAssetHandle?.Release();
        base.OnRelease();
    }

    /// <summary>Replaces the child by the one that the player's state calls for.</summary>
    public void ShowTeamUI()
    {
        (isInit, isShown) = (true, true);
        if (!Team.TeamNetworkConnection)
        {
            ShowNoInternet();
            return;
        }

        DropChild();
        noInternet.Active = false;
        Instantiate(ChooseChild(), ahead: false);
    }

    void Instantiate(string name, bool ahead)
    {
        showFormName = name;
        childMenuAssetHandle = GameUtility.InstantiateAsync(name, parent, instance =>
        {
            showForm = instance.Require<UIForm>();
            showForm.OnReset();
            showForm.OnInit();
            if (Team.TeamNetworkConnection)
                showForm.OnShow();
            else
                showForm.OnHide();
            if (ahead)
                return;

            isLoaded = true;
            // Arriving at the area refocuses its forms once the map stands still; a child that comes later catches up.
            if (MapAreaManager.Instance is { CurrentArea: MapAreaManager.TeamArea, Status: MapAreaState.Static })
                showForm.OnRefocus();
        });
    }

    /// <summary>
    /// Makes the team's screen ready once the map has stood at rest on its main area for a moment, with the player's
    /// team read and nothing over the map: built, filled and laid out as the arrival would, it would take the arrival's
    /// first frames. Its texts are drawn in a later frame, once its rows are in place, and kept from then on while it
    /// waits. Counting allocates nothing.
    /// </summary>
    void MakeReadyAheadWhenDue()
    {
        if (isAhead)
        {
            if (showForm is not TeamMainMenu menu)
                return;

            // The area's own heading comes into sight with the screen.
            if (!isDrawnAhead)
            {
                (isDrawnAhead, keepFrames) = (menu.DrawTextsAhead(), 0);
                if (isDrawnAhead)
                    Label.DrawAhead(heading);
            }
            else if (++keepFrames >= KeepFrames)
            {
                keepFrames = 0;
                menu.KeepDrawnAhead();
                Graphic.KeepDrawn(heading);
            }

            return;
        }

        var isResting = MapAreaManager.Instance is { CurrentArea: MapAreaManager.MainArea, Status: MapAreaState.Static }
            && UIComponent.Instance.CurrentPopup is null && childMenuAssetHandle is null
            && Team is { TeamNetworkConnection: true, listenerSet: true, myTeamInfoGotFromCloud: true, MyTeamReadFailed: false };
        restFrames = isResting ? restFrames + 1 : 0;
        if (restFrames < AheadFrames)
            return;

        restFrames = 0;
        if (!GameManager.Network.IsNetworkReachable || ChooseChild() != MainMenu)
            return;

        (isAhead, isDrawnAhead) = (true, false);
        Instantiate(MainMenu, ahead: true);
    }

    /// <summary>
    /// Shows the screen made ready ahead, when it is still the one that the player's state calls for; else it is
    /// dropped, and the area builds the right one.
    /// </summary>
    void TakeChildMadeAhead()
    {
        if (!isAhead)
            return;

        isAhead = false;
        if (showForm is not null && Team is { TeamNetworkConnection: true, MyTeamReadFailed: false } && GameManager.Network.IsNetworkReachable
            && showFormName == ChooseChild())
            (isShown, isLoaded) = (true, true);
        else
            DropChild();
    }

    static string ChooseChild()
    {
        if (Player.LoginType == LoginType.None || Player.NowLevel < OpenLevels.Team)
            return UnlockMenu;
        if (Player.GetString(Key.MyTeamID).Length > 0)
            return MainMenu;
        return Player.GetBool(TeamKeys.HasShownUnlockMenuTeamGuide) || Player.GetBool(TeamKeys.HasShownUnlockTeamMenu) ? JoinMenu : UnlockMenu;
    }

    /// <summary>Drops the child and closes the team's popups over the area: a join or a leave changes the whole area.</summary>
    public void HideUIForms()
    {
        (isShown, isLoaded) = (false, false);
        DropChild();
        if (UIComponent.Instance.CurrentPopup is not null)
            ClosePopups();
    }

    public void ShowNoInternet()
    {
        (isShown, isLoaded) = (false, false);
        noInternet.Active = true;
        var hasInternet = GameManager.Network.CheckApplicationInternetConnection();
        (noGoogleText.Active, noInternetText.Active, onlineAgainText.Active) = (hasInternet, !hasInternet, !hasInternet);
        networkListener ??= GameManager.Event.Listen<NetworkStateChangeEventArgs>(OnNetworkStateChanged);
    }

    /// <summary>Waits for the network over the area; when the wait runs out, the area shows its no-connection panel.</summary>
    public void ShowNetworkLoadingMenu()
    {
        if (networkLoadingMenu is { } menu)
        {
            if (menu.Node.Active)
                return;
            Wait(menu);
            return;
        }

        if (networkLoadingAssetHandle is not null)
            return;
        networkLoadingAssetHandle = GameUtility.InstantiateAsync(nameof(NetworkLoadingMenu), Node, instance =>
        {
            networkLoadingMenu = instance.Require<NetworkLoadingMenu>();
            if (GameManager.Network.IsNetworkReachable)
            {
                networkLoadingMenu.OnReset();
                networkLoadingMenu.OnHide();
            }
            else
            {
                Wait(networkLoadingMenu);
            }
        });

        static void Wait(NetworkLoadingMenu menu)
        {
            menu.loadingTimeOverAction = () => Team.TeamNetworkConnection = false;
            menu.OnShow();
        }
    }

    void OnProbed(int value)
    {
        Log.Info("TestNetwork {0}", value);
        if (!TeamComponent.IsProbeAnswer(value))
            return;
        Team.TeamNetworkConnection = true;
        RestartTeamData();
    }

    void OnNetworkStateChanged(NetworkStateChangeEventArgs e)
    {
        Log.Info("TeamBase Network Changed");
        if (!e.NetworkReachable)
            return;
        if (networkLoadingMenu is { } menu)
        {
            menu.OnReset();
            menu.OnHide();
        }

        Team.TeamNetworkConnection = true;
        RestartTeamData();
    }

    static void RestartTeamData()
    {
        if (Team.listenerSet)
            return;
        foreach (var registration in Team.listeners.Values)
            registration?.Dispose();
        Team.listeners.Clear();
        Team.InitTeamInfo();
    }

    void OnHasTeamStatusChanged(HasTeamStatusChangedEventArgs e)
    {
        Log.Info("Get HasTeamStatusChangedEventArgs Success! ne.NewStatus = " + e.NewStatus);
        if (MapAreaManager.Instance?.CurrentArea != MapAreaManager.TeamArea)
        {
            Log.Info("CurrentArea != 4");
            return;
        }

        if (ChildName == JoinMenu && !e.NewStatus)
        {
            Log.Info("ne.NewStatus = false && current form is JoinTeamMenu!");
            return;
        }

        if (ChildName == MainMenu && e.NewStatus)
        {
            Log.Info("ne.NewStatus = true && current form is TeamMainMenu!");
            return;
        }

        Log.Info("Going to Change Team Menu");
        HideUIForms();
        ShowTeamUI();
    }

    void DropChild()
    {
        if (showForm is { } child)
        {
            child.OnHide();
            child.OnReset();
            child.OnRelease();
        }

        showForm = null;
        showFormName = null;
        isAhead = false;
        childMenuAssetHandle?.Release();
        childMenuAssetHandle = null;
        parent.DestroyChildren();
    }

    static void ClosePopups()
    {
        var ui = UIComponent.Instance;
        ui.RemoveAllCoveredUIForms(UIGroups.Popup);
        ui.HideBlackBg();
        if (ui.CurrentPopup is { } top)
            ui.HideUIForm(top);
    }

    void Unsubscribe()
    {
        statusListener?.Invoke();
        networkListener?.Invoke();
        (statusListener, networkListener) = (null, null);
    }
}
