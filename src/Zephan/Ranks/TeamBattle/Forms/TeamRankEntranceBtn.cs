using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The battle's button on the map: the time left, the team's place, and "Finished!" with the rewards due. A won level's
/// shields fly into it. It trusts the cloud only once the network time is confirmed.
/// </summary>
public sealed partial class TeamRankEntranceBtn : UIForm
{
    const int FlightPriority = 21, NetworkTimeOut = 10;
    const float ReachSeconds = 0.9f;
    static readonly Vector2 FlightStart = new(200, 0);

    bool onCountDown, isOffline, isNoGoogle, isInit;
    Action? dropRankListener;

    static TeamRankManager Battle => GameManager.Activity.TeamRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnInit(object? userData = null)
    {
        var isOnline = GameManager.Network.CheckApplicationInternetConnection();
        ShowStatus("Common.Offline");
        (isOffline, isNoGoogle) = (!isOnline, !isOnline || !GameManager.Team.TeamNetworkConnection);
        if (isOnline && GameManager.Team.TeamNetworkConnection)
            GameManager.Network.CheckNetworkTime(OnNetworkTimeChecked, NetworkTimeOut);
        else if (isOnline)
            GameManager.Team.TestNetwork(OnProbed);

        Listen<HasTeamStatusChangedEventArgs>(OnTeamStatusChanged);
        Listen<ApplicationNetworkStateChangeEventArgs>(change =>
        {
            if (change.NetworkReachable == isOffline)
                Reinitialise();
        });
        Listen<NetworkStateChangeEventArgs>(change =>
        {
            if (change.NetworkReachable != isNoGoogle)
                return;

            GameManager.Team.TeamNetworkConnection = change.NetworkReachable;
            Reinitialise();
        });
        Listen(button, OnButtonClick);
        AtReset(() => GameManager.Network.RemoveCheckNetworkTimeAction(OnNetworkTimeChecked));
        isInit = true;
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        (onCountDown, isOffline, isNoGoogle, isInit) = (false, false, false, false);
        finishedText.Node.Active = false;
        timer.TimeText!.Node.Active = true;
        timer.OnReset();
        rewardInfo.Active = false;
        dropRankListener?.Invoke();
        dropRankListener = null;
        base.OnReset();
    }

    public override void OnPause() => button.Interactable = false;

    public override void OnResume() => button.Interactable = true;

    public override void OnCover() => button.Interactable = false;

    public override void OnReveal() => button.Interactable = true;

    public override void OnClose() => Hide();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    void Reinitialise()
    {
        OnReset();
        OnInit();
    }

    void OnProbed(int value)
    {
        Log.Info($"Team database probe: {value}");
        if (!TeamComponent.IsProbeAnswer(value) || !isInit)
            return;

        GameManager.Team.TeamNetworkConnection = true;
        Reinitialise();
    }

    void OnNetworkTimeChecked(bool isConfirmed)
    {
        if (!isConfirmed || !isInit || GameManager.Scene.SceneType != SceneType.Map)
            return;

        dropRankListener ??= GameManager.Event.Listen<RankDataChangedEventArgs>(change =>
        {
            if (change.Rank != RankType.TeamRank)
                return;
            SetRank();
            SetTimer();
        });
        SetTimer();
        FlyShieldsIn();
        SetRank();
        GameManager.Activity.GetTeamRankDataFromServer();
        (isOffline, isNoGoogle) = (false, false);
    }

    void SetTimer()
    {
        rewardInfo.Active = false;
        if (Battle.lastEndTime > Clock.Now)
        {
            timer.OnReset();
            timer.CountdownOver += (_, _) => OnCountdownOver();
            onCountDown = true;
            timer.StartCountdown(Battle.lastEndTime);
            timer.TimeText!.Node.Active = true;
            finishedText.Node.Active = false;
            return;
        }

        ShowFinished();
    }

    void OnCountdownOver()
    {
        if (!onCountDown)
            return;

        onCountDown = false;
        if (!Player.GetBool(Key.TeamRankInited))
        {
            Hide();
            return;
        }

        Battle.CheckActivityFinished();
        ShowFinished();
    }

    void ShowFinished()
    {
        ShowStatus("PersonRace.Finished!");
        if (Battle.CheckRewardsNum() is > 0 and var due)
            (rewardInfo.Active, rewardsNum.Text) = (true, $"{due}");
    }

    void ShowStatus(string term)
    {
        finishedText.SetTerm(term);
        finishedText.Node.Active = true;
        timer.TimeText!.Node.Active = false;
    }

    void SetRank()
    {
        var place = Battle.GetTeamRank();
        rankText.Text = place > 0 ? $"{place}" : "-";
    }

    void FlyShieldsIn()
    {
        var isDue = Player.NowLevel >= UnlockTeamRank && Player.HasKey(Key.MyTeamID) && Player.GetBool(Key.TeamRankLastLevelSuccess)
            && Player.GetBool(Key.TeamRankInited) && Battle.IsOpen() && Player.GetInt(Key.TeamRankLastScore) > 0;
        if (!isDue)
            return;

        EntranceFlyObjectManager.Instance?.RegisterEntranceFlyEvent(
            "GeneralAtlas[TeamRankTaskIcon]", Player.GetInt(Key.TeamRankLastScore), FlightPriority, FlightStart, default, Node,
            null, OnShieldsArrived, Player.GetBool(Key.DuringDoubleRewardTime));
    }

    void OnShieldsArrived()
    {
        reachEffect.Active = true;
        Player.SetInt(Key.TeamRankLastScore, 0);
        Player.SetBool(Key.TeamRankLastLevelSuccess, false);
        new Sequence()
            .Append(mainImage.ScaleTo(1.15f, 0.15f).Eased(Ease.OutCubic))
            .Append(mainImage.ScaleTo(0.85f, 0.15f))
            .Append(mainImage.ScaleTo(1, 0.1f))
            .For(mainImage);
        GameManager.Task.AddDelayTriggerTask(ReachSeconds, () =>
        {
            reachEffect.Active = false;
            EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
        });
    }

    void OnTeamStatusChanged(HasTeamStatusChangedEventArgs change)
    {
        if (change.NewStatus)
        {
            GameManager.Activity.GetTeamRankDataFromServer();
            return;
        }

        SetRank();
        Player.SetBool(Key.TeamRankInited, false);
        Log.Info("Set TeamRankInited False");
    }

    void OnButtonClick()
    {
        if (isOffline)
        {
            GameManager.UI.ShowWeakHint("PersonRace.Please check your internet connection");
            return;
        }

        if (isNoGoogle)
        {
            GameManager.UI.ShowWeakHint("Common.The game's cloud cannot be reached");
            return;
        }

        Battle.CheckActivityFinished();
        if (Player.HasKey(Key.MyTeamID) && Player.GetBool(Key.TeamRankInited) && TeamRankModel.Instance.LocalTeamPersonData.MedalCount > 0)
            Popups.Open(TeamRankMenuManager.FormName);
        else
            Popups.Open(TeamRankFirstEnterMenu.FormName);
    }
}
