/*
 * Compares the saved last login with the clock and runs the day change when they fall on different
 * days. PlayerDataComponent.Init calls Login once, and its OnFrame then calls Update, which logs
 * in again after midnight. Login loads the last date, sets Status, then reports the old day's
 * counts, resets the daily values and advances retention, and at last saves the new date. The
 * lastLoginDate field keeps the earlier date until the next Login, and DaysAway is measured from
 * it.
 */
using static Zephan.Core.Constant.AnalyticsEvent;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Notices a new day, at start-up and after each midnight, and keeps the counts of the player's days.</summary>
public sealed partial class DateMessageManager(PlayerDataComponent data)
{
    const int LongAbsenceDays = 4, RetentionDays = 30;
    const int DailyBehaviorScore = 15, HighestBehaviorScore = 35;

    DateTime lastLoginDate = Constant.GameConfig.DateTimeMin;
    DateTime todayEndTime;
    bool isInit;

    public enum LoginStatus
    {
        /// <summary>
        /// The value of Status until the first Login.
        /// </summary>
        PRE_DO,
        TODAY,
        NEW_DAY,

        /// <summary>A day or more was missed, or the clock went back.</summary>
        LONG_AGO,
    }

    public DateTime FirstLoginDate { get; private set; } = Constant.GameConfig.DateTimeMin;

    /// <summary>What the latest login found.</summary>
    public LoginStatus Status { get; private set; }

    static DateTime NextMidnight => Clock.Now.Date.AddDays(1);

    /// <summary>
    /// Also false while the UI or its popup group does not exist, so the day change waits for both.
    /// </summary>
    static bool NoPopupIsOpen => UIComponent.Exists && UIComponent.Instance.GetUIGroup(UIGroups.Popup) is { UIFormCount: 0 };

    /// <summary>
    /// Counts from the midnight of the last login: from 23:50 to 00:10 the next day is 24 h 10 min,
    /// so 1. Days drops the fraction toward zero, so a clock set back to less than a day before
    /// that midnight still gives 0.
    /// </summary>
    int DaysAway => (Clock.Now - lastLoginDate.Date).Days;

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        // NewPlayer is still true here on a first start, because it is cleared only after Login
        // has returned.
        if (data.NewPlayer)
            data.SetDateTime(Key.FirstLoginDate, Clock.Now);
        FirstLoginDate = data.GetDateTime(Key.FirstLoginDate);
        todayEndTime = NextMidnight;
    }

    /// <summary>The day never changes under an open popup, which may be showing what the change would reset.</summary>
    public void Update()
    {
        if (!isInit || Clock.Now < todayEndTime || !NoPopupIsOpen)
            return;
        // Taken from the present time, so several midnights passed under one popup lead to a
        // single Login.
        todayEndTime = NextMidnight;
        Login();
    }

    public void Login()
    {
        Init();
        lastLoginDate = data.GetDateTime(Key.LastLoginDate);
        var continuousLoginDay = data.GetInt(Key.ContinuousLoginDay);
        Status = CheckLoginStatus();
        if (Status != LoginStatus.TODAY)
        {
            // A streak of 3 becomes 4 on the next day and 0 after a gap. The first login ever also
            // gives 0, as the missing date reads as DateTimeMin.
            continuousLoginDay = Status == LoginStatus.NEW_DAY ? continuousLoginDay + 1 : 0;
            NewDayFirebaseRecord();
            NewDayFlagReset();
            AdvanceRetention(DaysAway);
        }
        data.SetDateTime(Key.LastLoginDate, Clock.Now);
        data.SetInt(Key.ContinuousLoginDay, continuousLoginDay);
        data.Save();
    }

    public LoginStatus CheckLoginStatus()
    {
        if (DaysAway >= LongAbsenceDays)
            data.SetBool(Key.ResetAllUnGetRewards, true);
        return DaysAway switch
        {
            0 => LoginStatus.TODAY,
            1 => LoginStatus.NEW_DAY,
            _ => LoginStatus.LONG_AGO,
        };
    }

    public void NewDayFirebaseRecord()
    {
        // From 0 the score goes 15, 30, 35 and stays there. A new player gets this too, but none
        // of the reports below.
        data.SetInt(Key.BehaviorScore, Math.Min(data.GetInt(Key.BehaviorScore) + DailyBehaviorScore, HighestBehaviorScore));
        if (data.NewPlayer)
            return;

        var levelsPassed = data.NowLevel - data.GetInt(Key.LastDayNowLevel, 1);
        data.SetInt(Key.LastDayNowLevel, data.NowLevel);
        GameManager.Firebase.RecordMessageByEventWithParameter(One_Day_Pass_New_Level, new Parameter("PassLevel", levelsPassed));
        ReportAndReset(Key.LastDayTurnbackTime, One_Day_Coin_Buy_Turnback_Time, "TurnbackTime");
        ReportAndReset(Key.HelpPassTriggerTime, HelpNum_Passlevel, "HelpNum");
    }

    void ReportAndReset(string counter, string eventName, string parameter)
    {
        // The count must be read for the report before it is zeroed.
        GameManager.Firebase.RecordMessageByEventWithParameter(eventName, new Parameter(parameter, data.GetInt(counter)));
        data.SetInt(counter, 0);
    }

    void AdvanceRetention(int days)
    {
        var retention = data.GetInt(Key.Retention);
        // Retention stays 0 until WelcomeNewPlayer sets it to 1, so the first login stops here.
        // The sum may reach 30 but not pass it: 28 and 2 days give 30, while 29 and 2 days change
        // nothing.
        if (days <= 0 || retention < 1 || retention > RetentionDays - days)
            return;
        data.SetInt(Key.Retention, retention + days);
        GameManager.Firebase.RecordMessageByEvent(Day + (retention + days));
    }
}
