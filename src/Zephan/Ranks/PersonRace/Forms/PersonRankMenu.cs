/*
 * Loads the player's group from the cloud into PersonRankModel and draws its placed rows. After a
 * successful load, a player who is new or has no name is marked as a participant, and the own row
 * stays out until a name is saved; OnUpdate watches for that and redraws. Closing the table of a
 * finished term hands over to PersonRankManager.CheckTermAndSendReward, but only if the last read
 * of the group succeeded.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The person race's table. A player who has just joined gets a name first; after the term it is the final table, and
/// closing it after a sound read of the group settles the place.
/// </summary>
public sealed class PersonRankMenu : RankTable
{
    public const string NameProcess = "AutoShowEditNameMenu";

    bool isAddingName;

    static PersonRankManager Race => GameManager.Activity.PersonRank;

    static PersonRankModel Model => PersonRankModel.Instance;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Title => "PersonRace.Medal Race";

    protected override DateTime? EndTime => Player.GetDateTime(PersonRaceKeys.EndTime);

    protected override bool IsFinal => Player.GetBool(PersonRaceKeys.Finished);

    protected override string OrnamentNode => "ShowPersonRankOrnament";

    protected override string RulesForm => "PersonRankRules";

    protected override (string Other, string Own) RowAssets => ("RankPanel", "MyRankPanel");

    public override void OnReset()
    {
        isAddingName = false;
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        base.OnHide(hideSuccessAction, userData);
        GameManager.Process.EndProcess(NameProcess);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // PersonRankName saves UserName, and this poll is how the table learns of it. A player who
        // already had a name passes on the first update after joining.
        if (!isAddingName || !Player.HasKey(Key.UserName))
            return;

        isAddingName = false;
        SetRankPanel();
    }

    public override void OnClose()
    {
        // Decided before closing, so that nothing the close triggers can change the answer. A
        // failed or still running read leaves Finished set, and the settlement waits for a later
        // visit.
        var isSettling = GameManager.DataNode.GetData(PersonRaceKeys.SyncState, PersonRankDataSyncState.None) == PersonRankDataSyncState.Success
            && Player.GetBool(PersonRaceKeys.Finished);
        Close();
        (UIComponent.Instance.GetUIForm(PersonRankManager.EntranceForm, UIGroups.Left) as PersonRankEntranceBtn)?.SetRank();
        if (!isSettling)
        {
            // With no settlement to follow, the process has to be ended here; otherwise
            // CheckTermAndSendReward and its rating step see to it.
            GameManager.Process.EndProcess(PersonRankManager.FinishedProcess);
            return;
        }

        // Cleared before the settlement, because the restart inside it runs the entrance's
        // InitTimer, which sets the flag anew from the next end time.
        Player.SetBool(PersonRaceKeys.Finished, false);
        Race.CheckTermAndSendReward();
        Log.Info($"GetReward PersonRankDataSyncState:{PersonRankDataSyncState.Success}");
    }

    protected override void Load(Action<bool> done)
    {
        if (!Player.HasKey(PersonRaceKeys.SerialNumber))
        {
            Log.Warning("PersonRankMenu.InitializeLocalData() Fail. No PersonRankSerialNumber");
            // The failure is reported through a task with zero delay, not straight from within
            // Load.
            GameManager.Task.AddDelayTriggerTask(0, () => done(false));
            return;
        }

        // The saved term is asked for, not the calendar's: after a term ends, the player's seat
        // still belongs to the old one.
        GameManager.Firebase.GetGroupAllPersonRankDataFromServer(Player.GetInt(PersonRaceKeys.SerialNumber, -1), list =>
        {
            // An empty or failed read leaves the model's earlier table in place.
            if (list is { Count: > 0 })
                Model.LocalAllPlayerList = list;
            done(list is { Count: > 0 });
        }, Player.GetInt(PersonRaceKeys.Term));
    }

    protected override void AfterLoad(bool isLoaded)
    {
        base.AfterLoad(isLoaded);
        Log.Info($"PersonRankDataSyncState:{GameManager.DataNode.GetData(PersonRaceKeys.SyncState, PersonRankDataSyncState.None)}");
        // Joining needs a loaded table; a participant with a name needs nothing more.
        if (!isLoaded || (Player.GetBool(Key.PlayPersonRankInited) && Player.HasKey(Key.UserName)))
            return;

        FirstAddUser();
        SetRankPanel(reveal: false);
    }

    /// <summary>A first visit: the player takes part from now on, and one without a name is asked for it.</summary>
    void FirstAddUser()
    {
        // Set even for a player with a name, so the own row is left out of the first drawing and
        // comes in with the redraw from OnUpdate.
        isAddingName = true;
        Player.SetBool(Key.PlayPersonRankInited, true);
        if (Player.HasKey(Key.UserName))
            return;

        // The table's buttons are locked while the name form opens. Both callbacks unlock them, or
        // a form that failed to open would leave the table without a way out.
        SetButtons(false);
        UIComponent.Instance.ShowUIForm("PersonRankName", UIGroups.Popup, name =>
        {
            SetButtons(true);
            UIComponent.Instance.ShowBlackBg(0, false, name.Node.SiblingIndex - 1);
        }, () => SetButtons(true));

        void SetButtons(bool on) =>
            (frame.CloseButton.Interactable, startButton.Interactable, rulesButton.Interactable) = (on, on, on);
    }

    protected override IEnumerable<(RankRowLook Look, bool IsOwn)> Rows()
    {
        var table = Model.LocalAllPlayerList;
        // With no table at all, the player stands alone in first place; the row still has to pass
        // IsPlaced below to be shown.
        if (table is null)
        {
            var own = Model.LocalPlayerData;
            own.Rank = 1;
            Model.LocalAllPlayerList = table = [own];
        }

        Log.Info($"personRankDatas.length:{table.Count}");
        var ownSerial = Model.LocalPlayerData.SerialNumber;
        // Members without a name or a medal take no line.
        foreach (var row in table.Where(row => row.IsPlaced).OrderBy(row => row.Rank))
        {
            var isOwn = row.SerialNumber == ownSerial;
            if (isAddingName && isOwn)
                continue;

            yield return (LookOf(row, isOwn), isOwn);
        }
    }

    /// <summary>
    /// The own name and head icon come from the saved player data, so a change shows even if the
    /// group's copy is older. Places 1 to 3 have a chest each and 4 to 10 share one; place 12 has
    /// no chest but sets the last argument, and place 21 has neither.
    /// </summary>
    static RankRowLook LookOf(PersonRankData row, bool isOwn) => new(
        row.Rank,
        isOwn ? Player.GetString(Key.UserName) : row.Name,
        row.IsZephanPassActivated,
        isOwn ? Player.GetInt(Key.UserRecentHeadIconIndex) : row.PlayerHeadIconIndex,
        row.MedalCount,
        "PersonRaceTaskIcon",
        Medals.Of(row.Rank),
        row.Rank is >= 1 and <= 3 ? $"PersonRankAtlas[RaceChest{row.Rank}]" : row.Rank is >= 4 and <= 10 ? "PersonRankAtlas[RaceChest4]" : null,
        row.Rank is >= 11 and <= PersonRaceRewards.LastRewardedPlace);

    /// <summary>The bubble lists a place's rewards in its own order, which differs from that of the grant.</summary>
    protected override IReadOnlyList<(TotalItemType Type, int Num)> RewardsOf(int place) => place switch
    {
        1 => [(TotalItemType.InfiniteLife, 180), (TotalItemType.Boost1, 3), (TotalItemType.Boost2, 3), (TotalItemType.Boost3, 3),
            (TotalItemType.Bomb, 1), (TotalItemType.Straight_Punch, 1), (TotalItemType.Transverse_Elimination, 1), (TotalItemType.Wild_Card, 1)],
        >= 2 and <= 10 => PersonRaceRewards.Of(place),
        _ => [],
    };

    protected override float PromptOffset(int place) => place switch
    {
        1 => -150,
        3 => -160,
        _ => -100,
    };
}
