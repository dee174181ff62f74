/*
 * Shows the race on the map and keeps the saved Finished flag in step with the term's end. Going
 * online initializes the race manager, hooks EntranceReset so that a fresh start redraws the
 * button, then shows the place, sets the timer and flies in medals still owed. When the countdown
 * ends, a participant sees the finished state, while anyone else moves on to the next term.
 */
using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>The person race's button on the map: the time to the term's end, the place, and the medals of the last win.</summary>
public sealed class PersonRankEntranceBtn : RankEntrance
{
    const int FlightPriority = 21;

    static PersonRankManager Race => GameManager.Activity.PersonRank;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Icon => "PersonRaceTaskIcon";

    protected override string PendingProcess => PersonRankManager.FinishedProcess;

    public override void OnReset()
    {
        // The manager outlives this button, so the hook is dropped before the reset; otherwise a
        // later restart of the race would call into it.
        Race.EntranceReset = null;
        base.OnReset();
    }

    public override void OnRelease()
    {
        // PersonRankMenu settles a term only on Success, so an earlier read's result must not
        // linger.
        GameManager.DataNode.SetData(PersonRaceKeys.SyncState, PersonRankDataSyncState.None);
        base.OnRelease();
    }

    protected override void OnOnline()
    {
        Race.Initialize();
        Race.EntranceReset = () =>
        {
            InitTimer();
            SetRank();
        };
        SetRank();
        InitTimer();
        FlyMedal();
    }

    public void SetRank() => ShowPlace(Race.GetRank());

    public void InitTimer()
    {
        // The end time is the saved term's, which SetEndDate wrote, not necessarily that of the
        // calendar's term.
        if (Player.GetDateTime(PersonRaceKeys.EndTime) > Clock.Now)
        {
            onCountDown = true;
            StartCountdown(Player.GetDateTime(PersonRaceKeys.EndTime), OnCountDownOver);
            rewardInfo.Active = false;
            Player.SetBool(PersonRaceKeys.Finished, false);
            return;
        }

        ShowStatus("PersonRace.Finished!");
        Player.SetBool(PersonRaceKeys.Finished, true);
        Race.SetCurrentTerm();
        rewardInfo.Active = Race.CheckIfHasRewards();
    }

    void OnCountDownOver()
    {
        // A player who takes no part has nothing to settle: SetCurrentTerm moves the saved term
        // and its end forward, and InitTimer counts to that.
        if (!Player.GetBool(Key.PlayPersonRankInited))
        {
            Race.SetCurrentTerm();
            InitTimer();
            return;
        }

        ShowStatus("PersonRace.Finished!");
        // Lowering onCountDown below lets the steps after this check run once per countdown.
        if (!onCountDown)
            return;

        onCountDown = false;
        Player.SetBool(PersonRaceKeys.Finished, true);
        Race.SetCurrentTerm();
        GameManager.Process.ReactivateProcess = true;
        rewardInfo.Active = Race.CheckIfHasRewards();
    }

    void FlyMedal()
    {
        var isDue = Player.NowLevel >= GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Zephanachery, UnlockPersonRankLevel)
            && Player.GetBool(Key.PersonRankLastLevelIsSuccessful)
            && (Player.GetBool(Key.EnteredFromPersonRankAndSuccess) || Player.GetBool(Key.PlayPersonRankInited))
            && !Player.GetBool(PersonRaceKeys.Finished);
        if (!isDue)
            return;

        // The first callback also makes the player a participant, from when SetCurrentTerm holds
        // the saved term until settlement.
        FlyIn("GeneralAtlas[PersonRaceTaskIcon]", Player.GetInt(Key.PersonRankLastScore), FlightPriority, () =>
        {
            Player.SetBool(Key.PersonRankLastLevelIsSuccessful, false);
            Player.SetBool(Key.EnteredFromPersonRankAndSuccess, false);
            Player.SetBool(Key.PlayPersonRankInited, true);
        }, () =>
        {
            SetRank();
            Player.SetBool(Key.PersonRankLastLevelIsSuccessful, false);
        });
    }

    protected override void OnButtonClick()
    {
        // Finished without a seat means no place to pay. The restart clears participation, so the
        // choice below then falls on PersonRankFirstEnter.
        if (Player.GetBool(PersonRaceKeys.Finished) && !Player.HasKey(PersonRaceKeys.SerialNumber))
        {
            Player.SetBool(PersonRaceKeys.Finished, false);
            Race.ResetAfterSendReward();
        }

        OpenForm(Player.GetBool(Key.PlayPersonRankInited) && PersonRankModel.Instance.LocalPlayerData.MedalCount > 0
            ? "PersonRankMenu" : "PersonRankFirstEnter");
    }
}
