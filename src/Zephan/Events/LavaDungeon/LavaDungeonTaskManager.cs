namespace Zephan.Events;

/// <summary>
/// The lava dungeon: on Friday to Monday, seven won levels in a row against a shrinking field of a hundred players. All
/// of its state is saved, so that an attempt outlives the game.
/// </summary>
public sealed partial class LavaDungeonTaskManager : RewardTaskManager<RewardTask>
{
    public enum LavaDungeonState { None, Wait, Open, Clear, Time, Close }

    public const string MenuForm = "LavaDungeonMenu", TipsForm = "LavaDungeonTipsPanel", StartForm = "LavaDungeonStartPanel",
        RewardForm = "LavaDungeonRewardPanel", EntranceForm = "LavaDungeonEntrance";

    public const string ClaimProcess = "AutoClaimLavaDungeonReward", TipsProcess = "AutoShowLavaDungeonTipsPanel";

    /// <summary>The step count that the map's entrance showed last.</summary>
    public const string LastWinNode = "LavaDungeonLastWinNum";

    public const int UnlockLevel = Constant.GameConfig.UnlockLavaDungeon, Pictured = 30, HeadPictures = 7;
    const int LAVA_FAIL_RESTART_TIME_IN_MINUTES = 5;
    const float EntranceRefreshDelay = 0.1f;

    static PlayerDataComponent Data => GameManager.PlayerData;

    static bool IsUnlocked => Data.NowLevel >= UnlockLevel;

    public LavaDungeonState ActivityState
    {
        get => (LavaDungeonState)Data.GetInt("LD_ActivityState", (int)LavaDungeonState.Close);
        set
        {
            if (value == LavaDungeonState.Wait && ActivityState != LavaDungeonState.Wait)
                RestartActivity();
            Data.SetInt("LD_ActivityState", (int)value);
            GameManager.Task.AddDelayTriggerTask(EntranceRefreshDelay, () =>
                (UIComponent.Instance.GetUIForm(EntranceForm, UIGroups.Left) as LavaDungeonEntrance)?.InitCountDownTimer());
        }
    }

    /// <summary>Steps reached in this attempt, 0 to 7, whatever was saved.</summary>
    public int CurLevels { get => Math.Clamp(Data.GetInt("LD_CurLevels"), 0, LavaDungeonCurves.Steps); set => Data.SetInt("LD_CurLevels", value); }

    /// <summary>The steps before the last level's result; 0 once the menu has played the change, -1 after a restart.</summary>
    public int OldLevels { get => Data.GetInt("LD_OldLevels"); set => Data.SetInt("LD_OldLevels", value); }

    public int CurPeople { get => Data.GetInt("LD_CurPeople"); set => Data.SetInt("LD_CurPeople", value); }

    /// <summary>The players before the last level's result; 0 when no change waits to be shown.</summary>
    public int OldPeople { get => Data.GetInt("LD_OldPeople"); set => Data.SetInt("LD_OldPeople", value); }

    public int ReducePeopleCurveIndex
    {
        get => LavaDungeonCurves.Valid(Data.GetInt("LD_ReducePeopleCurveIndex"));
        set => Data.SetInt("LD_ReducePeopleCurveIndex", value);
    }

    public DateTime EndTime { get => Data.GetDateTime("LD_EndTime"); set => Data.SetDateTime("LD_EndTime", value); }

    public DateTime RestartTime { get => Data.GetDateTime("LD_RestartTime"); set => Data.SetDateTime("LD_RestartTime", value); }

    public bool ClearReward { get => Data.GetBool("LD_ClearReward"); set => Data.SetBool("LD_ClearReward", value); }

    /// <summary>The start prompt has been shown for this attempt.</summary>
    public bool CurPopStart { get => Data.GetBool("LD_CurPopStart"); set => Data.SetBool("LD_CurPopStart", value); }

    public bool EverFirstPop { get => Data.GetBool("LD_FirstPop"); set => Data.SetBool("LD_FirstPop", value); }

    public bool EverShowGuide { get => Data.GetBool("LD_ShowGuide"); set => Data.SetBool("LD_ShowGuide", value); }

    public bool CheckIsOpen() => ActivityState is not (LavaDungeonState.Clear or LavaDungeonState.Close);

    public bool CheckIsInActivityOpenDay() =>
        Clock.Now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday or DayOfWeek.Monday;

    public bool CheckIsInLastActivityOpenDay() => Clock.Now.DayOfWeek == DayOfWeek.Monday;

    public int GetRewardCoinNum()
    {
        if (CurPeople <= 0)
            Log.Error("LavaDungeon : 当前人数记录错误");
        return LavaDungeonCurves.PrizeFor(CurPeople);
    }

    /// <summary>The last level's result changed the field, and the menu has not played it yet.</summary>
    public bool AutoShowLavaDungeonMapAfterGameCondition() => OldPeople != 0;

    public override void OnInit()
    {
        if (CheckIsOpen() && IsUnlocked)
            AcceptLavaDungeonTask();
    }

    public void AcceptLavaDungeonTask()
    {
        if (CurrentTask is not null)
            return;
        Log.Info("Accept LavaDungeon task");
        CurrentTask = RewardTask.Create(0, 0, TaskTarget.LevelPass, LavaDungeonCurves.Steps, TotalItemType.Coin, 0);
    }

    /// <summary>An attempt is never reset from outside; clearing all data in the debug overlay calls this and goes on.</summary>
    public override void OnReset() => Log.Warning("LavaDungeon OnReset NotImplemented");

    public override TaskTarget GetTaskTarget() => TaskTarget.None;

    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (CheckIsOpen() && IsUnlocked && ActivityState == LavaDungeonState.Open && CurrentTask is { } task
            && CurLevels <= LavaDungeonCurves.Steps - 1)
            OnGameWin(collection.Get(task.Target));
    }

    public void OnGameWin(int winNum)
    {
        if (winNum <= 0)
            return;

        OldLevels = CurLevels;
        CurLevels = Math.Min(CurLevels + winNum, LavaDungeonCurves.Steps);
        ReducePeople();
        if (CurLevels <= LavaDungeonCurves.Steps - 1)
            return;

        GameManager.Firebase.RecordMessageByEvent("LavaQuest_Challenge_Success");
        ActivityState = LavaDungeonState.Clear;
        ClearReward = true;
    }

    public void OnGameFail()
    {
        if (ActivityState != LavaDungeonState.Open)
            return;

        ActivityState = CheckIsInActivityOpenDay() ? LavaDungeonState.Time : LavaDungeonState.Close;
        GameManager.Firebase.RecordMessageByEventWithParameter("LavaQuest_Challenge_Fail", new Parameter("progress", CurLevels));
        OldLevels = CurLevels;
        CurLevels = Math.Min(CurLevels + 1, LavaDungeonCurves.Steps);
        ReducePeople();

        var (now, midnight) = (Clock.Now, Clock.Now.Date.AddDays(1));
        if (now.AddMinutes(LAVA_FAIL_RESTART_TIME_IN_MINUTES) < midnight)
            RestartTime = now.AddMinutes(LAVA_FAIL_RESTART_TIME_IN_MINUTES);
        else if (CheckIsInLastActivityOpenDay())
            ActivityState = LavaDungeonState.Close;
        else
            RestartTime = midnight;
    }

    public void UpdateActivityState()
    {
        switch (ActivityState)
        {
            case LavaDungeonState.Open or LavaDungeonState.Wait when Clock.Now >= EndTime:
                if (ActivityState != LavaDungeonState.Wait)
                    CurPopStart = false;
                ActivityState = LavaDungeonState.Wait;
                break;
            case LavaDungeonState.Time when Clock.Now >= RestartTime:
                ActivityState = LavaDungeonState.Wait;
                CurPopStart = false;
                break;
        }
    }

    public void NewDayEvent()
    {
        var state = ActivityState;
        if (state == LavaDungeonState.None)
            return;

        // A cleared attempt whose prize was never taken keeps its coins: the restart below would wipe them.
        if (state == LavaDungeonState.Clear && ClearReward)
            PayPrize(present: false);

        if (CheckIsInActivityOpenDay())
        {
            if (state == LavaDungeonState.Open)
                return;
            if (state != LavaDungeonState.Wait)
                ActivityState = LavaDungeonState.Wait;
            CurPopStart = false;
            return;
        }

        if (state is LavaDungeonState.Open or LavaDungeonState.Close && EndTime > Clock.Now)
            return;
        ActivityState = LavaDungeonState.Close;
        RestartActivity();
    }

    /// <summary>The survivors' coins, granted once: the pending change goes with them, so that no result replays the clear.</summary>
    /// <param name="present">Whether a reward panel will show the coins; otherwise they are simply granted.</param>
    public int PayPrize(bool present)
    {
        var coins = GetRewardCoinNum();
        (ClearReward, OldLevels, OldPeople) = (false, 0, 0);
        if (present)
            RewardManager.Instance.AddNeedGetReward(TotalItemType.Coin, coins);
        else
            Data.AddCoinNum(coins);
        GameManager.Firebase.RecordCoinGet("LavaQuest", coins);
        return coins;
    }

    public void CheckIfNeedSetStateToWaitAgain()
    {
        if (ActivityState == LavaDungeonState.Clear && EndTime < Clock.Now.Date.AddDays(1))
            ActivityState = LavaDungeonState.Wait;
    }

    /// <summary>Nothing calls it: the menu clears the pending change itself.</summary>
    public void ClearData() => (OldLevels, OldPeople) = (0, 0);
}
