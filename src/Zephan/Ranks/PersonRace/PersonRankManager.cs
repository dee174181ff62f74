using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The person race: two terms a week, Monday 15:00 to Friday 15:00 and Friday 15:00 to Monday 15:00. The first medals of
/// a term take a serial number that seats the player in a group of 50; the place at the term's end earns the rewards of
/// places 1 to 20. Keeps the calendar, the saved state, the cloud work and the settlement.
/// </summary>
public sealed partial class PersonRankManager
{
    const long WeekSeconds = 7 * 24 * 3600, DaySeconds = 24 * 3600;
    const int OddTermDays = 4, LastOddTermDay = 3, ForfeitDays = 4;

    /// <summary>The Monday on which the first term began.</summary>
    public readonly DateTime startDate = new(2022, 9, 5, 15, 0, 0);

    public const string EntranceForm = "PersonRankEntranceBtn";

    DateTime endTime;
    int currentTerm, personrankTerm;
    string personRankName = "";
    PersonRankData myData = new();
    bool isInit;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static PersonRankModel Model => PersonRankModel.Instance;

    public DateTime EndTime => endTime;

    public int CurrentTerm => currentTerm;

    /// <summary>The term whose race the player belongs to.</summary>
    public int SavedTerm => personrankTerm;

    /// <summary>The own row as the last place was worked out.</summary>
    public PersonRankData MyData => myData;

    /// <summary>Until the saved term ends. After that a win adds nothing to it, and the next term has to wait its settlement.</summary>
    public bool AcceptsMedals => Clock.Now < endTime;

    public void init() => Initialize();

    public void Initialize()
    {
        SetCurrentTerm();
        personRankName = Player.GetString(Key.UserName);
        Log.Info($"PersonRankTerm: {personrankTerm} currentTerm: {currentTerm}");
        InitializeLocalData();
        isInit = true;
    }

    /// <summary>Finds the calendar's term, and moves the saved term to it unless the player takes part in the saved one.</summary>
    public void SetCurrentTerm()
    {
        currentTerm = TermAt(Clock.Now);
        Player.SetInt(PersonRaceKeys.CurrentTerm, currentTerm);
        var saved = Player.GetInt(PersonRaceKeys.Term);
        if (saved == 0 || !Player.GetBool(Key.PlayPersonRankInited))
        {
            if (saved < currentTerm)
                Player.DeleteKey(PersonRaceKeys.SerialNumber);
            Player.SetInt(PersonRaceKeys.Term, currentTerm);
        }

        personrankTerm = Player.GetInt(PersonRaceKeys.Term);
        SetEndDate();
    }

    public void SetEndDate()
    {
        endTime = EndOf(personrankTerm);
        Player.SetDateTime(PersonRaceKeys.EndTime, endTime);
    }

    /// <summary>The term that runs at a moment: odd from Monday 15:00, even from Friday 15:00.</summary>
    public int TermAt(DateTime time)
    {
        var seconds = (long)(time - startDate).TotalSeconds;
        var (week, day) = (seconds / WeekSeconds, seconds / DaySeconds);
        return (int)(2 * week + (day % 7 <= LastOddTermDay ? 1 : 2));
    }

    public DateTime EndOf(int term) => startDate.AddDays(term / 2 * 7 + term % 2 * OddTermDays);

    public static (int group, int index) GetGroupAndIndexByPlayerSerialNumber(int serialNumber)
    {
        var seat = GroupSeat.Of(serialNumber);
        return (seat.Group, seat.Index);
    }

    /// <summary>Reads the player's group, when the player has joined, and works out the place.</summary>
    public void InitializeLocalData()
    {
        var serial = Player.GetInt(PersonRaceKeys.SerialNumber, -1);
        if (!Player.HasKey(PersonRaceKeys.SerialNumber))
        {
            GetRank();
            Log.Info($"myRankBefore = {myData.Rank}");
            return;
        }

        Log.Info("I have PersonRankSerialNumber");
        GetGroupAllPersonRankDataFromServer(serial, list =>
        {
            if (list is { Count: > 0 })
                Model.LocalAllPlayerList = list;
            GetRank();
        }, personrankTerm);
    }

    /// <summary>The player's place in the group, or -1 for a player without one.</summary>
    public int GetRank()
    {
        if (Model.LocalAllPlayerList is not { Count: > 0 })
            Model.LocalAllPlayerList = [Model.LocalPlayerData];
        _ = Model.LocalAllPlayerList;
        myData = Model.LocalPlayerData;
        Log.Info($"myData.Rank {myData.Rank}");
        return !Player.GetBool(Key.PlayPersonRankInited) || myData.Rank <= 0 ? -1 : myData.Rank;
    }

    public bool CheckIfHasRewards() => GetRank() is >= 1 and <= PersonRaceRewards.LastRewardedPlace;

    /// <summary>A finished term that is not settled within four days earns nothing.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (isInit && Clock.Now > endTime && (Clock.Now - endTime).TotalDays >= ForfeitDays)
            ResetAfterSendReward();
    }

    /// <summary>Starts the player afresh in the calendar's term.</summary>
    public void ResetAfterSendReward()
    {
        Log.Info("Im Reset!!");
        Player.SetBool(Key.PlayPersonRankInited, false);
        Player.SetBool(Key.PersonRankLastLevelIsSuccessful, false);
        Player.SetBool(Key.EnteredFromPersonRankAndSuccess, false);
        SetCurrentTerm();
        Model.ClearAllPlayerLocalDatas();
        Model.LocalPlayerData = new PersonRankData
        {
            SerialNumber = -1,
            Name = personRankName,
            IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated),
            PlayerHeadIconIndex = Player.GetInt(Key.UserRecentHeadIconIndex),
        };
        Player.DeleteKey(PersonRaceKeys.SerialNumber);
        GetRank();
        SetEndDate();
        EntranceReset?.Invoke();
    }

    /// <summary>What the open entrance does when the race starts afresh: it counts to the new end and shows the new place.</summary>
    public Action? EntranceReset { get; set; }
}
