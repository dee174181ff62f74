/*
 * Routes a tap on the entrance by the saved state: a waiting or failed attempt gets the tip panel,
 * an open or cleared one the menu. Confirming the start prompt opens the start panel, and
 * StartAttempt then moves the state to Open. GetReward opens the prize panel.
 */
namespace Zephan.Events;

// What the dungeon opens: the prompts before an attempt, the menu and the prize.
public sealed partial class LavaDungeonTaskManager
{
    public void GetReward() =>
        Popups.Open(RewardForm, onFail: () => GameManager.Process.EndProcess(ClaimProcess));

    public void ShowTipPanel(LavaDungeonTextState state)
    {
        // A panel already open turns into the new prompt where it stands.
        if (UIComponent.Instance.GetUIForm(TipsForm, UIGroups.Popup) is LavaDungeonTipsPanel { IsOpen: true } open)
        {
            Init(open);
            return;
        }

        UIComponent.Instance.ShowUIForm(TipsForm, UIGroups.Popup, form =>
        {
            // Both outcomes end TipsProcess, so a form that fails to load does not leave it
            // pending.
            GameManager.Process.EndProcess(TipsProcess);
            UIComponent.Instance.ShowBlackBg(Popups.DimFade, true, 0);
            Init((LavaDungeonTipsPanel)form);
        }, () => GameManager.Process.EndProcess(TipsProcess));

        void Init(LavaDungeonTipsPanel panel)
        {
            CurPopStart = true;
            panel.InitPanel(state, state == LavaDungeonTextState.Start ? OpenStartPanel : null);
        }
    }

    public void OnEntanceButtonClicked()
    {
        var state = ActivityState;
        if (state == LavaDungeonState.Close)
            return;

        Log.Info("LavaDungeon: activityState : {0}", state);
        switch (state)
        {
            case LavaDungeonState.Open or LavaDungeonState.Clear:
                Popups.Open(MenuForm);
                break;
            case LavaDungeonState.Wait:
                ShowTipPanel(LavaDungeonTextState.Start);
                break;
            case LavaDungeonState.Time:
                ShowTipPanel(LavaDungeonTextState.Fail);
                break;
        }
    }

    /// <summary>
    /// The start panel receives the entrance handler as its user data; once StartAttempt has set
    /// Open, running that handler leads to the menu.
    /// </summary>
    void OpenStartPanel() => Popups.Open(StartForm, _ => StartAttempt(), userData: (Action)OnEntanceButtonClicked);

    void StartAttempt()
    {
        // Progress is not cleared here, because entering Wait has already done so through
        // RestartActivity.
        ActivityState = LavaDungeonState.Open;
        if (!EverFirstPop)
            GameManager.Firebase.RecordMessageByEvent("LavaQuest_First_Open");
        EverFirstPop = true;
        GameManager.Firebase.RecordMessageByEvent("LavaQuest_Challenge_Start");
        // UpdateActivityState returns an open attempt to Wait once these 24 hours have passed.
        EndTime = Clock.Now.AddDays(1);
    }
}
