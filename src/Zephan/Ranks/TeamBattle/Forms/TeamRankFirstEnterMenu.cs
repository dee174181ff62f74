using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>The invitation to the battle: it counts down to the term's end, and plays a level or leads to the teams.</summary>
public sealed partial class TeamRankFirstEnterMenu : PopupMenuForm
{
    public const string FormName = "TeamRankFirstEnter", Process = "AutoShowTeamRankEnterMenu";
    const int TeamArea = 4;

    static TeamRankManager Battle => GameManager.Activity.TeamRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static bool HasTeam => Player.HasKey(Key.MyTeamID);

    public override void OnInit(object? userData = null)
    {
        Listen(startButton, OnStartButtonClick);
        Listen(closeButton, OnClose);
        var hasTeam = HasTeam;
        (hasTeamPage.Active, noTeamPage.Active) = (hasTeam, !hasTeam);
        startButton.Caption.SetTerm(hasTeam ? "BubbleRush.Play" : "Team.Join");
        if (!hasTeam && Player.GetInt(Key.TeamRankFirstShownTerm) < Battle.CurrentTerm && !Player.GetBool(Key.TeamRankJoinTeamSuccess))
        {
            Player.SetInt(Key.TeamRankFirstShownTerm, Battle.CurrentTerm);
            Player.SetBool(Key.TeamRankJoinTeamSuccess, true);
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.TeamBattle_Join_Popup);
        }

        base.OnInit(userData);
        if (Battle.endTime <= Clock.Now)
        {
            // Shut at once, and the queue goes on.
            GameManager.Task.AddDelayTriggerTask(0, OnClose);
            return;
        }

        timer.OnReset();
        timer.CountdownOver += (_, _) => OnClose();
        timer.StartCountdown(Battle.endTime);
    }

    public override void OnReset()
    {
        timer.OnReset();
        base.OnReset();
    }

    public override void OnReveal()
    {
        base.OnReveal();
        if (isInit)
            UIComponent.Instance.ShowBlackBg(0, true, 0);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose() => Close(Process);

    void OnStartButtonClick()
    {
        var queue = GameManager.Process;
        if (queue.UnregisterAllUnlock())
        {
            Close(Process);
            return;
        }

        if (HasTeam)
        {
            if (GameManager.Level.CheckIfCompleteAllLevel())
                GameManager.DataNode.SetData("TargetOpenLevelNumber", GameManager.Level.GetRandomLevel());
            Close(Process);
            Popups.Open("LevelStartMenu");
            return;
        }

        UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
        Close(Process);
        MapBottomSlider.Open?.OnBottomButtonClick(TeamArea);
    }
}
