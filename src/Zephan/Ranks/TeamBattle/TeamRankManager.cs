using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The team battle: a weekly contest from Friday 15:00 to Monday 15:00 between groups of 20 teams. It keeps the calendar
/// and the player's part in the term, sends a won level's shields to the cloud, pays the rewards of a finished term and
/// starts the next.
/// </summary>
public sealed partial class TeamRankManager : ActivityManagerBase
{
    const int WeekSeconds = 7 * 24 * 60 * 60, OpenDays = 3, DaysToCollect = 3;

    /// <summary>The first term opened then; every week opens the next.</summary>
    public readonly DateTime startDate = new(2023, 1, 6, 15, 0, 0);

    const float ExpiryCheckSeconds = 1;

    IDocumentStore db = Platform.Documents;
    bool isInit;
    float expiryCheckIn;

    /// <summary>The end of the term whose result is tracked: that of the saved serial number, else the current term's.</summary>
    public DateTime lastEndTime { get; private set; } = DateTime.MaxValue;

    public int currentTerm { get; private set; }

    /// <summary>The end of the term that the player's saved serial number names, else of the current term.</summary>
    public DateTime TrackedEndTime => GetEndDateTimeByTerm(TeamSerialNumber.TermOf(SavedSerialNumber) ?? currentTerm);

    public int CurrentTerm => currentTerm;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static TeamRankModel Model => TeamRankModel.Instance;

    static bool HasTeam => Player.HasKey(Key.MyTeamID);

    static bool IsEligible => Player.NowLevel >= UnlockTeamRank && HasTeam;

    static string SavedSerialNumber => Player.GetString(Key.TeamRankSerialNumber);

    public override void InitActivity()
    {
        db = Platform.Documents;
        CaculateCurrentTerm();
        if (!IsEligible)
            return;

        if (TeamSerialNumber.TermOf(SavedSerialNumber) == currentTerm && !CheckActivityFinished())
            GameManager.Activity.GetTeamRankDataFromServer();
        CheckActivityFinished();
        isInit = true;
    }

    public void SetEvent()
    {
        GameManager.Event.Listen<LoginSuccessEventArgs>(OnLoginStatusChanged);
        GameManager.Event.Listen<PlayerDataChangeEventArgs>(OnPlayerDataChanged);
        GameManager.Event.Listen<HasTeamStatusChangedEventArgs>(OnTeamStatusChanged);
    }

    /// <summary>Finds the term of the device's clock. Between two terms it is the one that has just ended.</summary>
    public void CaculateCurrentTerm()
    {
        var seconds = (long)Math.Floor((Clock.Now - startDate).TotalSeconds);
        currentTerm = (int)(seconds / WeekSeconds) + 1;
        startTime = startDate.AddDays(7 * (currentTerm - 1));
        endTime = GetEndDateTimeByTerm(currentTerm);
        ForgetLeavingOfEarlierTerm();
    }

    public DateTime GetEndDateTimeByTerm(int term) => startDate.AddDays(7 * term - 7 + OpenDays);

    public bool IsOpen() => startTime <= Clock.Now && Clock.Now < endTime;

    /// <summary>Whether the tracked term is over; marks its rewards as due for a player who took part.</summary>
    public bool CheckActivityFinished()
    {
        Log.Info($"Team battle term {currentTerm} runs from {startTime} to {endTime}");
        lastEndTime = TrackedEndTime;
        if (Player.GetBool(Key.TeamRankNeedToSendRewards))
            return true;
        if (Clock.Now < lastEndTime)
            return false;

        if (Player.GetBool(Key.TeamRankInited))
            Player.SetBool(Key.TeamRankNeedToSendRewards, true);
        ResetTeamRankPackageData();
        return true;
    }

    /// <summary>Adds a won level's shields to the own member row and sends it, entering the team into the term first.</summary>
    public void SyncPlayerData(int count, Action<bool>? callback)
    {
        if (count <= 0 || !HasTeam)
        {
            callback?.Invoke(false);
            return;
        }

        if (!Player.GetBool(Key.TeamRankPlayedInThisTerm))
        {
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.TeamBattle_GetShields);
            Player.SetBool(Key.TeamRankPlayedInThisTerm, true);
        }

        var stored = Model.LocalTeamPersonData;
        var row = new TeamRankPersonData { MedalCount = stored.MedalCount + count, Rank = stored.Rank, IsDeleted = stored.IsDeleted };
        Model.LocalTeamPersonData = row;
        if (Player.NowLevel < UnlockTeamRank)
        {
            callback?.Invoke(false);
            return;
        }

        var team = BattleTeam.Record;
        if (TeamSerialNumber.TermOf(team?.TeamRankSerialNumber) == currentTerm)
            SaveTeamPersonDataToServer(team!.TeamRankSerialNumber, row, callback);
        else if (team is not null)
            FirstAddPersonRankDataToServer(count, team, team.IsAdvancedGroup, callback);
        else
            callback?.Invoke(false);
    }

    /// <summary>The team's place in its group, or -1 for a player who takes no part.</summary>
    public int GetTeamRank()
    {
        if (Model.LocalTeamRankDatas is null)
            Model.LocalTeamRankDatas = [Model.MyTeamRankData];

        var rows = Model.LocalTeamRankDatas;
        if (HasTeam && Player.GetBool(Key.TeamRankInited))
            return Model.MyTeamRankData.Rank;

        Log.Info($"No team place: {SerializeTools.ListToJson(Model.LocalTeamRankPersonDatas ?? [])}, {rows?.Count} teams");
        return -1;
    }

    /// <summary>The player's place in the team, or -1 without shields or after leaving a team in this term.</summary>
    public int GetTeamPersonRank()
    {
        _ = Model.LocalTeamRankPersonDatas;
        var mine = Model.LocalTeamPersonData;
        return mine.MedalCount != 0 && !Player.GetBool(Key.TeamRankLeaveTeamDuringBattle) && mine.Rank > 0 ? mine.Rank : -1;
    }

    /// <summary>How many rewards the player would collect: one for an own place 1 to 3, one for a team place 1 to 5.</summary>
    public int CheckRewardsNum()
    {
        if (Player.GetBool(Key.TeamRankLeaveTeamDuringBattle))
            return 0;
        return (GetTeamPersonRank() is >= 1 and <= 3 ? 1 : 0) + (GetCoinRewardNum(GetTeamRank(), false) > 0 ? 1 : 0);
    }

    /// <summary>Forgets the team: the player left it or was removed.</summary>
    public void DeleteTeamRankData()
    {
        if (Player.LoginType != LoginType.None && Player.GetBool(Key.TeamRankInited) && SavedSerialNumber.Length > 0)
            DeleteMyTeamRankPersonData();
        if (Player.GetBool(Key.TeamRankLeaveTeamDuringBattle))
            Player.SetInt(Key.TeamRankLeaveTerm, currentTerm);

        foreach (var key in (string[])[Key.TeamRankSerialNumber, Key.TeamRankNeedToSendRewards, Key.TeamRankLastScore,
                     Key.TeamRankLastLevelSuccess, Key.TeamRankInited])
            Player.DeleteKey(key);
        Model.DeleteAllTeamRankData();
    }

    public override void RestartActivity()
    {
        Log.Info("Restart the team battle");
        foreach (var key in (string[])[Key.TeamRankSerialNumber, Key.TeamRankNeedToSendRewards, Key.TeamRankLastScore,
                     Key.TeamRankLastLevelSuccess, Key.TeamRankInited, Key.TeamRankLeaveTeamDuringBattle, Key.TeamRankLeaveTerm])
            Player.DeleteKey(key);
        Model.DeleteAllTeamRankData();
        isInit = false;
        InitActivity();

        var entrance = UIComponent.Instance.GetUIForm("TeamRankEntranceBtn", UIGroups.Left);
        if (!IsOpen())
        {
            entrance?.Hide();
        }
        else if (entrance is not null)
        {
            entrance.OnReset();
            entrance.OnInit();
        }
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The clock is read once a second: the end of a term is days away, and a frame in a level allocates nothing.
        expiryCheckIn -= elapseSeconds;
        if (!isInit || expiryCheckIn > 0)
            return;

        expiryCheckIn = ExpiryCheckSeconds;
        CheckAndResetUnGetRewards();
    }

    /// <summary>Rewards not collected while the battle pauses are gone when the next term opens.</summary>
    public void CheckAndResetUnGetRewards()
    {
        if (lastEndTime != DateTime.MaxValue && (Clock.Now - lastEndTime).TotalDays >= DaysToCollect + 1)
            RestartActivity();
    }

    // Leaving a team costs the rewards of that term only: the flag goes once a later term has begun.
    void ForgetLeavingOfEarlierTerm()
    {
        if (!Player.GetBool(Key.TeamRankLeaveTeamDuringBattle))
            return;

        if (!Player.HasKey(Key.TeamRankLeaveTerm))
            Player.SetInt(Key.TeamRankLeaveTerm, currentTerm);
        else if (Player.GetInt(Key.TeamRankLeaveTerm) < currentTerm)
            Player.DeleteKey(Key.TeamRankLeaveTeamDuringBattle);
    }

    void OnTeamStatusChanged(HasTeamStatusChangedEventArgs change)
    {
        // A player who joins a team after start-up takes part from now on, expiry included.
        if (change.NewStatus && !isInit)
            InitActivity();
    }

    void OnLoginStatusChanged(LoginSuccessEventArgs login)
    {
        if (login.loginType == LoginType.None || Player.GetString(Key.MyTeamID).Length == 0)
            return;

        GameManager.Team.GetTeamInfo(Player.GetString(Key.MyTeamID), team =>
        {
            if (team is null)
                return;

            var serialNumber = team.TeamRankSerialNumber;
            Player.SetString(Key.TeamRankSerialNumber, TeamSerialNumber.Parse(serialNumber) is null ? "" : serialNumber);
            GameManager.Activity.GetTeamRankDataFromServer();
        });
    }

    void OnPlayerDataChanged(PlayerDataChangeEventArgs change)
    {
        if (change.IsNameChanged && Player.GetBool(Key.TeamRankInited) && BattleTeam.Record is { } team)
            SaveTeamPersonDataToServer(team.TeamRankSerialNumber, Model.LocalTeamPersonData, null);
    }
}
