/*
 * Runs a weekly event whose whole state lives in saved settings. CheckCanGenerateEntrance decides
 * whether the entrance shows, and OnFirstStart opens a period by moving the difficulty, resetting
 * the counters and setting the dates. OnGameWin and OnGameFail then change cookies, stage and lost
 * balloons, and ClaimStageReward pays for passed stages. Once time is up and nothing is left to
 * claim, the next entrance check closes the period, but its counters stay until the following
 * start, which reads them.
 */
using AppFramework.DataTable;

using static Zephan.Events.BalloonRiseConstant;

namespace Zephan.Events;

/// <summary>
/// The balloon rise: from Tuesday to Friday every won level brings a cookie, and cookies climb a ladder of stages whose
/// costs follow a difficulty that the last week's result moves. Three lost levels throw away the stage's cookies.
/// </summary>
public sealed partial class BalloonRiseComponent : AppFrameworkComponent
{
    /// <summary>
    /// Both limits are inclusive: 3 passed stages or fewer lower the difficulty, 7 or more raise
    /// it, and 4 to 6 leave it.
    /// </summary>
    const int DefaultDifficulty = 5, EasiestDifficulty = 1, HardestDifficulty = 7, LowerBelow = 3, RaiseFrom = 7;

    IDataTable<DRBalloonRiseStage>? stageDataTable;

    static SettingComponent Setting => GameManager.Setting;

    static DataNodeComponent Mirrors => GameManager.DataNode;

    /// <summary>The stages, with the top one's coins set by the difficulty.</summary>
    public IDataTable<DRBalloonRiseStage> StageDataTable => stageDataTable ??= Patched();

    public int StageCount => StageDataTable.Count;

    public DateTime StartTime => Setting.GetDateTime(BalloonRiseConstant.StartTime, out var time) ? time : Setting.MinDateTime;

    /// <summary>
    /// Without a saved end this is MinDateTime, the value that ResetData writes, so the period
    /// counts as over.
    /// </summary>
    public DateTime EndTime => Setting.GetDateTime(BalloonRiseConstant.EndTime, out var time) ? time : Setting.MinDateTime;

    /// <summary>
    /// The clamp keeps Difficulty - 1 within 0 to 6, the index into a stage's cookie costs.
    /// </summary>
    public int Difficulty => Math.Clamp(Setting.GetInt(BalloonRiseConstant.Difficulty, DefaultDifficulty), EasiestDifficulty, HardestDifficulty);

    /// <summary>
    /// The stage being worked on, counted from 1. StageCount + 1 means that all are passed.
    /// </summary>
    public static int CurrentStage => Setting.GetInt(BalloonRiseCurrentStage, 1);

    public static int CollectedCookies => Setting.GetInt(BalloonRiseCurrentCollectCookieNum);

    public static int LostBalloons => Setting.GetInt(BalloonRiseLoseBalloonNum);

    public static bool IsStageClaimed(int stage) => Setting.GetBool(BalloonRiseGetStageReward + stage);

    public static bool CheckIsOpenDate() => Clock.Now.DayOfWeek is DayOfWeek.Tuesday or DayOfWeek.Wednesday or DayOfWeek.Thursday;

    /// <summary>
    /// Looks only at passed stages: at stage 4 it checks 1 to 3, and at stage 1 the range is empty
    /// and the answer is false.
    /// </summary>
    public bool CheckHasRewardGet() => Enumerable.Range(1, Math.Max(CurrentStage - 1, 0)).Any(stage => !IsStageClaimed(stage));

    public int GetCookieCost(int stage) => StageDataTable.GetDataRow(stage) is { } row ? row.CookieCost[Difficulty - 1] : 0;

    /// <summary>
    /// Includes the given stage itself; stage 0 gives 0, and stages beyond the last add nothing.
    /// </summary>
    public int GetTotalCookieCost(int stage)
    {
        var total = 0;
        for (var id = 1; id <= StageCount && id <= stage; id++)
            total += GetCookieCost(id);
        return total;
    }

    public int GetFinalCoinRewardNum() => Difficulty switch
    {
        <= 2 => 1000,
        <= 4 => 1500,
        _ => 2000,
    };

    public bool CheckCanGetCookie() =>
        Setting.GetBool(BalloonRiseStart) && CheckIsOpenDate() && Clock.Now <= EndTime && CurrentStage <= StageCount;

    /// <summary>
    /// Not a pure question: it also closes a period that has run out, so calling it can change
    /// saved state.
    /// </summary>
    public bool CheckCanGenerateEntrance()
    {
        var level = GameManager.PlayerData.NowLevel;
        if (!Setting.GetBool(BalloonRiseStart))
            return level >= BalloonRiseUnlockLevel && CheckIsOpenDate() && Clock.Now > EndTime;

        if (level < BalloonRiseUnlockLevel)
        {
            Setting.SetBool(BalloonRiseStart, false);
            return false;
        }

        // An unclaimed reward keeps the entrance open even after the end time.
        if (CheckHasRewardGet() || Clock.Now <= EndTime)
            return true;

        // Clearing the flag first makes later calls take the branch above, so the result is
        // reported once. The report still finds the old counters, as nothing has reset them yet.
        Setting.SetBool(BalloonRiseStart, false);
        OnBalloonRiseFinished();
        return CheckIsOpenDate();
    }

    public bool OnFirstStart()
    {
        if (!CheckIsOpenDate())
        {
            Log.Error("valid time to start balloon rise!");
            return false;
        }

        // Must come before ResetData, which sets the stage back to 1 and reads the stage table
        // again for the new difficulty.
        ConfirmDifficulty();
        ResetData();
        var (now, day) = (Clock.Now, (int)Clock.Now.DayOfWeek);
        // Counts from Sunday as 0. On a Wednesday, 2 - 3 gives yesterday's midnight as the start
        // and 5 - 3 gives the midnight that begins Friday as the end.
        Setting.SetDateTime(BalloonRiseConstant.StartTime, now.Date.AddDays((int)DayOfWeek.Tuesday - day));
        Setting.SetDateTime(BalloonRiseConstant.EndTime, now.Date.AddDays((int)DayOfWeek.Friday - day));
        Mirrors.SetData(BalloonRiseCurrentCollectCookieNum, 0);
        Mirrors.SetData(BalloonRiseCurrentStage, 1);
        Mirrors.SetData(BalloonRiseLoseBalloonNum, 0);
        if (Setting.GetBool(BalloonRiseShowedGuide))
            Setting.SetBool(BalloonRiseEntranceShowWarning, true);
        Setting.SetBool(BalloonRiseStart, true);
        GameManager.Firebase.RecordMessageByEvent("BalloonRise_Open");
        return true;
    }

    /// <summary>Moves the difficulty by the stages passed in the last period; the first period is at 5.</summary>
    public void ConfirmDifficulty()
    {
        if (!Setting.HasSetting(BalloonRiseConstant.Difficulty))
        {
            Setting.SetInt(BalloonRiseConstant.Difficulty, DefaultDifficulty);
            return;
        }

        // Reads the last period's stage. From difficulty 5, a current stage of 4 means 3 passed
        // and gives 4; a current stage of 8 means 7 passed and gives 6.
        var (difficulty, passed) = (Difficulty, CurrentStage - 1);
        difficulty = passed <= LowerBelow ? Math.Max(difficulty - 1, EasiestDifficulty)
            : passed >= RaiseFrom ? Math.Min(difficulty + 1, HardestDifficulty)
            : difficulty;
        Setting.SetInt(BalloonRiseConstant.Difficulty, difficulty);
        Log.Info("Balloon rise confirm difficulty {0}", difficulty);
    }

    public void ResetData()
    {
        // Forces the table to be patched anew, which the StageCount in the loop below already
        // does, so the difficulty must be settled by now.
        stageDataTable = null;
        foreach (var name in (string[])[BalloonRiseCurrentCollectCookieNum, BalloonRiseCurrentStage, BalloonRiseLoseBalloonNum])
        {
            Mirrors.RemoveNode(name);
            Mirrors.RemoveNode(name + EntranceSuffix);
        }

        Setting.SetDateTime(BalloonRiseConstant.StartTime, Setting.MinDateTime);
        Setting.SetDateTime(BalloonRiseConstant.EndTime, Setting.MinDateTime);
        Setting.SetInt(BalloonRiseCurrentStage, 1);
        Setting.SetInt(BalloonRiseCurrentCollectCookieNum, 0);
        Setting.SetInt(BalloonRiseLoseBalloonNum, 0);
        for (var stage = 1; stage <= StageCount; stage++)
            Setting.SetBool(BalloonRiseGetStageReward + stage, false);
        Setting.Save();
        Log.Info("Balloon rise reset data success...");
    }

    /// <summary>
    /// Also forgets that the event was started and its guide shown. The flags come first so that
    /// the save in ResetData follows them; the saved difficulty stays.
    /// </summary>
    public void ClearData()
    {
        Setting.SetBool(BalloonRiseStart, false);
        Setting.SetBool(BalloonRiseShowedGuide, false);
        ResetData();
        Log.Info("Balloon rise clear data success...");
    }

    /// <summary>At most one stage is passed at a time; what is left over goes to the next, even past its cost.</summary>
    public void AddCookie(int cookieNum)
    {
        // With a cost of 3, 2 cookies held and 5 added, the total of 7 passes the stage and leaves
        // 4. Even if the next stage costs only 4, it is passed at the next call.
        var (stage, total) = (CurrentStage, CollectedCookies + cookieNum);
        var cost = GetCookieCost(stage);
        if (total < cost)
        {
            Setting.SetInt(BalloonRiseCurrentCollectCookieNum, total);
            return;
        }

        Setting.SetInt(BalloonRiseCurrentStage, stage + 1);
        Setting.SetInt(BalloonRiseCurrentCollectCookieNum, total - cost);
    }

    public void OnGameWin(int addCookieNum = 1)
    {
        if (!CheckCanGetCookie())
            return;
        // The cookies of a lost stage are dropped only at the next level result. Here that happens
        // before adding, so this win counts from 0.
        if (LostBalloons >= MaxLostBalloons)
            ForgetStageCookies();
        AddCookie(addCookieNum);
    }

    public void OnGameFail()
    {
        if (!CheckCanGetCookie())
            return;

        var lost = LostBalloons;
        // The balloons were already used up, so this loss becomes the first of a new round.
        if (lost >= MaxLostBalloons)
        {
            ForgetStageCookies();
            lost = 0;
        }

        Setting.SetInt(BalloonRiseLoseBalloonNum, lost + 1);
        // Equality reports the event once a round, at the loss that uses up the last balloon.
        if (lost + 1 == MaxLostBalloons)
            GameManager.Firebase.RecordMessageByEvent("BalloonRise_Lose");
    }

    /// <summary>Grants a stage's rewards at once; showing them is the caller's.</summary>
    public void ClaimStageReward(int stage)
    {
        if (StageDataTable.GetDataRow(stage) is not { } row)
            return;

        // Zip pairs kinds with amounts by position and stops at the shorter list.
        foreach (var (kind, amount) in row.Reward.Zip(row.RewardNum))
        {
            RewardManager.Instance.SaveRewardData(kind, amount, isPrestore: false);
            if (kind == TotalItemType.Coin)
            {
                GameManager.Firebase.RecordCoinGet("BalloonRise", amount);
                GameManager.Sound.PlayAudio("SFX_GetCoin");
            }
            else
            {
                GameManager.Firebase.RecordLevelToolsGet("BalloonRise", kind, amount);
                GameManager.Sound.PlayAudio("SFX_itemget");
            }
        }

        // CheckHasRewardGet reads this flag, so the entrance can close only after it is set for
        // every passed stage.
        Setting.SetBool(BalloonRiseGetStageReward + stage, true);
    }

    /// <summary>
    /// LevelNum adds the cookies held to the cost of the passed stages: at stage 3, with costs of 2
    /// and 3 and 1 held, it is 6.
    /// </summary>
    public void OnBalloonRiseFinished() => GameManager.Firebase.RecordMessageByEventWithParameter("BalloonRise_Level",
        new Parameter("HardNum", Difficulty),
        new Parameter("StageNum", CurrentStage - 1),
        new Parameter("LevelNum", CollectedCookies + GetTotalCookieCost(CurrentStage - 1)));

    /// <summary>
    /// The stage itself stays; only its cookies and the lost balloons go back to 0, in the settings
    /// and in their data nodes.
    /// </summary>
    void ForgetStageCookies()
    {
        Setting.SetInt(BalloonRiseCurrentCollectCookieNum, 0);
        Setting.SetInt(BalloonRiseLoseBalloonNum, 0);
        Mirrors.SetData(BalloonRiseCurrentCollectCookieNum, 0);
        Mirrors.SetData(BalloonRiseLoseBalloonNum, 0);
    }

    IDataTable<DRBalloonRiseStage> Patched()
    {
        var table = GameManager.DataTable.GetDataTable<DRBalloonRiseStage>()
            ?? throw new AppFrameworkException("The balloon rise's stages have not been read.");
        // Takes the row whose id equals the row count as the top stage, so ids must run from 1
        // without gaps. The amount changes only if that row's first reward is coins.
        if (table.GetDataRow(table.Count) is { Reward: [TotalItemType.Coin, ..], RewardNum: [_, ..] amounts })
            amounts[0] = GetFinalCoinRewardNum();
        return table;
    }
}
