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

    UIForm? showForm;
    string? showFormName;
    bool isInit, isShown, isLoaded;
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
        var name = ChooseChild();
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
            isLoaded = true;
            // Arriving at the area refocuses its forms once the map stands still; a child that comes later catches up.
            if (MapAreaManager.Instance is { CurrentArea: MapAreaManager.TeamArea, Status: MapAreaState.Static })
                showForm.OnRefocus();
        });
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
