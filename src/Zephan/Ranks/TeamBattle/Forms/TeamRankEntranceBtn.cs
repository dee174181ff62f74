/*
 * Drives the battle's map button through the hooks of its base class. Coming online sets the
 * timer, flies in shields that are due, shows the place and asks the server for the table; a rank
 * data change draws place and timer again. The timer ends in the finished state, at once or
 * through OnCountdownOver. Flags in the player data, above all TeamRankInited, decide what a click
 * opens and whether a finished term is shown.
 */
using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The battle's button on the map: the time left, the team's place, and "Finished!" with the number of rewards due. A
/// won level's shields fly into it. It trusts the cloud only once the network time is confirmed.
/// </summary>
public sealed class TeamRankEntranceBtn : RankEntrance
{
    const int FlightPriority = 21;

    static TeamRankManager Battle => GameManager.Activity.TeamRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Icon => "team_battle_emblem";

    protected override string PendingProcess => TeamRankManager.FinishedProcess;

    protected override bool NeedsNetworkTime => true;

    protected override bool FollowsCloudLoss => true;

    protected override RankType? FollowedRank => RankType.TeamRank;

    public override void OnInit(object? userData = null)
    {
        Listen<HasTeamStatusChangedEventArgs>(OnTeamStatusChanged);
        base.OnInit(userData);
    }

    protected override void OnOnline()
    {
        SetTimer();
        FlyShieldsIn();
        SetRank();
        // The place above comes from what is held locally; the pull goes out last, and
        // OnRankDataChanged draws again when new data arrives.
        GameManager.Activity.GetTeamRankDataFromServer();
    }

    protected override void OnRankDataChanged()
    {
        SetRank();
        SetTimer();
    }

    protected override void OnButtonClick()
    {
        Battle.CheckActivityFinished();
        // The table opens for a player with a team, TeamRankInited set and at least one shield;
        // with a MedalCount of 0 the invitation opens instead.
        OpenForm(Player.HasKey(Key.MyTeamID) && Player.GetBool(Key.TeamRankInited) && TeamRankModel.Instance.LocalTeamPersonData.MedalCount > 0
            ? TeamRankMenuManager.FormName : TeamRankFirstEnterMenu.FormName);
    }

    void SetTimer()
    {
        ShowRewardsDue(0);
        if (Battle.lastEndTime > Clock.Now)
        {
            // Must be set before the countdown starts, since OnCountdownOver ignores a call that
            // finds it false.
            onCountDown = true;
            StartCountdown(Battle.lastEndTime, OnCountdownOver);
            return;
        }

        ShowFinished();
    }

    void OnCountdownOver()
    {
        if (!onCountDown)
            return;

        onCountDown = false;
        // A player who was not entered in the term has no result to see, so the button goes away
        // instead of showing "Finished!".
        if (!Player.GetBool(Key.TeamRankInited))
        {
            Hide();
            return;
        }

        Battle.CheckActivityFinished();
        ShowFinished();
    }

    void ShowFinished()
    {
        ShowStatus("PersonRace.Finished!");
        ShowRewardsDue(Battle.CheckRewardsNum(), isCounted: true);
    }

    void SetRank() => ShowPlace(Battle.GetTeamRank());

    void FlyShieldsIn()
    {
        var isDue = Player.NowLevel >= UnlockTeamRank && Player.HasKey(Key.MyTeamID) && Player.GetBool(Key.TeamRankLastLevelSuccess)
            && Player.GetBool(Key.TeamRankInited) && Battle.IsOpen() && Player.GetInt(Key.TeamRankLastScore) > 0;
        if (!isDue)
            return;

        FlyIn("GeneralAtlas[TeamRankTaskIcon]", Player.GetInt(Key.TeamRankLastScore), FlightPriority, () => { }, () =>
        {
            // Score and flag are cleared in the callback, not at the start, so a flight that never
            // gets there is still due the next time the button comes online.
            Player.SetInt(Key.TeamRankLastScore, 0);
            Player.SetBool(Key.TeamRankLastLevelSuccess, false);
        });
    }

    void OnTeamStatusChanged(HasTeamStatusChangedEventArgs change)
    {
        if (change.NewStatus)
        {
            GameManager.Activity.GetTeamRankDataFromServer();
            return;
        }

        // Without a team, the cleared TeamRankInited sends the next click to the invitation and
        // lets a running countdown end by hiding the button.
        SetRank();
        Player.SetBool(Key.TeamRankInited, false);
        Log.Info("Set TeamRankInited False");
    }
}
