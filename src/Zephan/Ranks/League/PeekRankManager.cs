using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The league of the players who have passed the last level: weekly terms from the term table, in which every won replay
/// earns medals against 49 others of a group; places 1 to 5 are paid when the term ends, and the next term starts.
/// </summary>
public sealed partial class PeekRankManager : ActivityManagerBase
{
    public const string EntranceForm = "PeekRankEntranceBtn", FinishedProcess = "AutoShowPeekRankFinishedPanel";

    /// <summary>The unlock level while no term row covers the present.</summary>
    const int ClosedUnlockLevel = 4000;
    const int ForfeitDays = 3, EndHour = 15;

    bool isInit;

    public int currentTerm { get; private set; }

    public int unlockLevel { get; private set; } = ClosedUnlockLevel;

    public int CurrentTerm => currentTerm;

    public int UnlockLevel => unlockLevel;

    /// <summary>The end of the term in which the player takes part.</summary>
    public DateTime lastEndTime { get; private set; } = DateTime.MaxValue;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static PeekRankDataManager Model => PeekRankDataManager.Instance;

    static DTPeekRankTermData? Terms => GameManager.DataTable.GetDataTable<DTPeekRankTermData>()?.FirstOrDefault();

    static string SerialNumber => Player.GetString(PeekRankSerial.Key);

    public override void InitActivity()
    {
        SetTeamTermData(Clock.Now);
        CheckActivityFinished();
        isInit = true;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (isInit)
            CheckAndResetUnGetRewards();
    }

    /// <summary>Takes the term that covers a moment from the table; without one the league is closed.</summary>
    public void SetTeamTermData(DateTime time)
    {
        if (Terms?.GetPeekRankTermDataByTime(time) is { } row)
        {
            (unlockLevel, currentTerm) = (row.StartLevel, row.Term);
            (startTime, endTime) = (row.Start, row.End);
            return;
        }

        (currentTerm, unlockLevel) = (0, ClosedUnlockLevel);
        (startTime, endTime) = (GetDayOfThisWeek(DayOfWeek.Friday), GetDayOfThisWeek(DayOfWeek.Sunday));
    }

    public DateTime GetEndTimeByTerm(int term)
    {
        currentTerm = term;
        return Terms?.GetPeekRankTermDataByTerm(term) is { } row ? row.End : GetDayOfThisWeek(DayOfWeek.Sunday);
    }

    /// <summary>This week's day at 15:00, the week running from Monday to Sunday.</summary>
    public static DateTime GetDayOfThisWeek(DayOfWeek day)
    {
        var number = day == DayOfWeek.Sunday ? 7 : (int)day;
        return Clock.Now.Date.AddDays(number - (int)Clock.Now.DayOfWeek).AddHours(EndHour);
    }

    public bool CheckIsOpen() => Player.NowLevel > unlockLevel && startTime <= Clock.Now && Clock.Now < endTime && currentTerm != 0;

    /// <summary>Whether the player's term is over; for one who took part, its rewards fall due.</summary>
    public bool CheckActivityFinished()
    {
        var term = currentTerm;
        if (PeekRankSerial.Parse(SerialNumber) is { } seat)
        {
            Log.Info($"PeekRankSerialNumber: {SerialNumber}");
            term = seat.Term;
        }

        if (term == 0)
            return false;

        lastEndTime = GetEndTimeByTerm(term);
        if (Player.GetBool(Key.PeekRankNeedToSendRewards))
            return true;
        if (Clock.Now < lastEndTime)
            return false;

        if (Player.GetBool(Key.PeekRankInited))
            Player.SetBool(Key.PeekRankNeedToSendRewards, true);
        return true;
    }

    /// <summary>The own place in the stored table, or -1 for a player who has not taken part.</summary>
    public int GetRank()
    {
        if (Model.LocalAllPlayerList is not { Count: > 0 })
            Model.LocalAllPlayerList = [Model.LocalPlayerData];
        _ = Model.LocalAllPlayerList;
        return Player.GetBool(Key.PeekRankInited) ? Model.LocalPlayerData.Rank : -1;
    }

    public bool CheckIfHasRewards() => GetRank() is >= 1 and <= LeagueRewards.LastRewardedPlace;

    public void ResetData()
    {
        foreach (var key in (string[])[Key.PeekRankInited, Key.PeekRankLastLevelIsSuccessful, Key.PeekRankLastScore, "PlayerData.PeekRankLastTerm",
                     Key.PeekRankNeedToSendRewards, PeekRankSerial.Key, Key.PeekRankScore, Key.PeekRankPlayedGames])
            Player.DeleteKey(key);
        Model.ClearData();
    }

    /// <summary>Starts the league afresh in the present term, and tells the map.</summary>
    public override void RestartActivity()
    {
        ResetData();
        SetTeamTermData(Clock.Now);
        lastEndTime = endTime;
        GameManager.Event.Fire(this, RankDataChangedEventArgs.Create(RankType.PeekRank));
        var ui = UIComponent.Instance;
        if (ui.GetUIForm("MapBottomPanel", UIGroups.Bottom) is { } bottom)
        {
            bottom.OnReset();
            bottom.OnInit();
        }

        if (!CheckIsOpen() && ui.GetUIForm(EntranceForm, UIGroups.Left) is { } entrance)
            entrance.Hide();
    }

    /// <summary>Rewards not fetched within four days of the term's end are gone.</summary>
    public void CheckAndResetUnGetRewards()
    {
        if (Clock.Now > lastEndTime && (Clock.Now - lastEndTime).Days > ForfeitDays)
            RestartActivity();
    }
}
