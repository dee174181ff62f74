/*
 * Runs the race from its start to its settlement and keeps its flags and times in the player's
 * save. Initialize opens a race, AddScore feeds the own row, Update notices the end, and
 * SendReward pays and closes it. ReloadStartedActivity brings a saved state back; until it or
 * Initialize has run, Update does nothing. The opponents live in the robot component and the table
 * in RushRankModel, so places are worked out there and only read here.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The rush race: once a day on Friday, Saturday or Sunday, an hour against four simulated opponents. Each won level's
/// fallen balls are its score; the first place wins. Keeps the calendar, the score and the settlement.
/// </summary>
public sealed class RushRankActivityManager
{
    public const string EntranceForm = "RushRankEntranceBtn", EnterProcess = "AutoShowRushRankEnterMenu",
        FinishedProcess = "AutoShowRushRankFinishedPanel";

    const string RewardSource = "BubbleRush";
    const int Opponents = 4, StartGiftMinutes = 60, UpdateAtEndTimeOut = 30;

    static readonly (TotalItemType Type, int Num)[] WinnerRewards =
    [
        (TotalItemType.InfiniteLife, 30), (TotalItemType.InfiniteBoost1, 30), (TotalItemType.InfiniteBoost3, 30),
        (TotalItemType.Bomb, 1), (TotalItemType.Transverse_Elimination, 1), (TotalItemType.Wild_Card, 1),
    ];

    /// <summary>
    /// startTime is not when the race began: it holds the midnight after which Update may roll the
    /// day over. endTime is the running race's end.
    /// </summary>
    DateTime startTime, endTime;
    /// <summary>
    /// The first two mirror saved flags and must change together with them; isInited lives in
    /// memory only and lets Update work.
    /// </summary>
    bool isRushRankInited, isFinished, isInited;

    public static IReadOnlyList<(TotalItemType Type, int Num)> Rewards => WinnerRewards;

    public DateTime EndTime => endTime;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static DateTime NextMidnight => Clock.Now.Date.AddDays(1);

    /// <summary>Starts the hour. A race that runs already is not started again; only the completion runs.</summary>
    public void Initialize(Action? onInitCompleted)
    {
        if (Player.GetBool(Key.RushRankInited))
        {
            onInitCompleted?.Invoke();
            return;
        }

        // Old opponents and the old own row go first, or they would be ranked in the new race.
        ResetData();
        (startTime, endTime) = (NextMidnight, Clock.Now.AddHours(1));
        SaveTimes();
        GameManager.Robot.AddRobotByType(RobotType.RushRobot, Opponents);
        Player.SetBool(Key.RushRankInited, true);
        (isRushRankInited, isInited) = (true, true);
        // Called for its side effect: reading the table orders it and stores the own place. The
        // saved flag is already set by now.
        GetRank();

        RewardManager.Instance.AddNeedGetReward(TotalItemType.InfiniteLife, StartGiftMinutes, true);
        GameManager.Firebase.RecordLevelToolsGet(RewardSource, TotalItemType.InfiniteLife, StartGiftMinutes);
        // The caller's completion waits for this panel's callback, whereas Started is invoked
        // directly below.
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, () =>
        {
            UIComponent.Instance.ShowBlackBg(Popups.DimFade, true, 0);
            onInitCompleted?.Invoke();
        });
        GameManager.Firebase.RecordMessageByEvent("Bubble_Rush_Start");
        Started?.Invoke();
    }

    /// <summary>What the open entrance does when a race starts: it counts down to the race's end.</summary>
    public Action? Started { get; set; }

    /// <summary>Forgets any race, settled or not.</summary>
    public void RestartActivity()
    {
        Player.SetBool(Key.RushRankInited, isRushRankInited = false);
        Player.SetBool(Key.RushRankFinished, isFinished = false);
        startTime = endTime = NextMidnight;
        SaveTimes();
        ResetData();
    }

    public void ReloadStartedActivity()
    {
        // Without saved times both fall back to today's midnight, which has passed, so the next
        // Update without a race moves them to the coming one.
        endTime = Player.GetDateTime(Key.RushRankEndTime, Clock.Now.Date);
        startTime = Player.GetDateTime("PlayerData.RushRankStartTime", Clock.Now.Date);
        isRushRankInited = Player.GetBool(Key.RushRankInited);
        isFinished = Player.GetBool(Key.RushRankFinished);
        isInited = true;
    }

    public void ResetData()
    {
        GameManager.Robot.RemoveRobotByType(RobotType.RushRobot);
        RushRankModel.Instance.ClearData();
    }

    public void AddScore()
    {
        // LocalPlayerData hands out a copy, so the sum counts only once it is stored back. The
        // level's score is not cleared here: a second call adds it again.
        var own = RushRankModel.Instance.LocalPlayerData;
        own.Score += Player.GetInt(Key.RushRankLastLevelScore);
        RushRankModel.Instance.LocalPlayerData = own;
    }

    public int GetRank()
    {
        // Reading the list also sorts it and stores the own place. The result is -1 without a
        // running race or while the own row has no place.
        var own = RushRankModel.Instance.LocalPlayerDataList.Find(row => row.IsSelf());
        return Player.GetBool(Key.RushRankInited) && own is { Rank: > 0 } ? own.Rank : -1;
    }

    public bool CheckIfHasReward() => GetRank() == 1;

    public bool CheckIsOpenDate() =>
        Clock.Now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday && Clock.Now.AddDays(1) > startTime;

    /// <summary>Pays a winner; any other place gets nothing. Either way the race is over.</summary>
    public void SendReward()
    {
        // The flag is cleared at the end of this method, so a second call pays nothing.
        if (!isRushRankInited)
            return;

        if (GetRank() == 1)
        {
            GameManager.Firebase.RecordMessageByEvent("Bubble_Rush_Win");
            foreach (var (type, num) in WinnerRewards)
                RewardManager.Instance.AddNeedGetReward(type, num, true);
            RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, () =>
            {
                // The winner's table is cleared only in the panel's callback; the place has been
                // read before that.
                ResetData();
                GameManager.Process.EndProcess(FinishedProcess);
            });
            foreach (var (type, num) in WinnerRewards)
                GameManager.Firebase.RecordLevelToolsGet(RewardSource, type, num);
        }
        else
        {
            ResetData();
            GameManager.Process.EndProcess(FinishedProcess);
        }

        // Must come after GetRank, which answers -1 once this flag is off and would leave a winner
        // unpaid.
        Player.SetBool(Key.RushRankInited, isRushRankInited = false);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!isInited)
            return;

        if (isRushRankInited)
        {
            // isFinished lets this run once per race: the opponents are brought up to their own
            // end, and the race then waits for SendReward.
            if (!isFinished && Clock.Now > endTime)
            {
                Player.SetBool(Key.RushRankFinished, isFinished = true);
                GameManager.Robot.UpdateRobotsScore(UpdateAtEndTimeOut);
            }

            // While a race is unsettled the calendar stands still, even past midnight.
            return;
        }

        if (Clock.Now <= startTime)
            return;

        // A race begun on Friday at 23:30 ends on Saturday at 00:30. Once settled, Saturday's
        // 00:00 has passed, so the finished flag is cleared here and the start moves to Sunday
        // 00:00.
        if (isFinished)
            Player.SetBool(Key.RushRankFinished, isFinished = false);
        startTime = endTime = NextMidnight;
        SaveTimes();
    }

    /// <summary>The name form writes the new name into the own row when the race's table asked for it.</summary>
    public void SetOwnName(string name)
    {
        // The next read of LocalPlayerData takes the name from the profile again, so this changes
        // the stored row only.
        var own = RushRankModel.Instance.LocalPlayerData;
        own.UserName = name;
        RushRankModel.Instance.LocalPlayerData = own;
    }

    void SaveTimes()
    {
        Player.SetDateTime("PlayerData.RushRankStartTime", startTime);
        Player.SetDateTime(Key.RushRankEndTime, endTime);
    }
}
