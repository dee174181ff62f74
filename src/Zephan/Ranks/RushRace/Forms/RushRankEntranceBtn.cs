/*
 * Drives the rush race's map button. OnOnline hooks InitTimer to the activity's Started, so that a
 * starting race replaces the countdown to midnight with one to its own end, and then flies in the
 * last score and shows the place. When a countdown ends, OnCountDownOver either begins the next
 * day's or shows the race as finished.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The rush race's button on the map: the time to the race's end, or to midnight before a race; the place; and the
/// fallen balls of the last won level flying in.
/// </summary>
public sealed class RushRankEntranceBtn : RankEntrance
{
    const int FlightPriority = 21, UpdateTimeOut = 60;

    bool isFinished;

    static RushRankActivityManager Rush => GameManager.Activity.RushRank;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Icon => "rush_race_icon";

    protected override Tone Tone => Tone.Green;

    protected override string PendingProcess => RushRankActivityManager.FinishedProcess;

    protected override bool NeedsCloud => false;

    protected override bool HintsAtButton => true;

    protected override void OnNetworkChanged(bool isReachable) =>
        Log.Info($"Rush Rank Btn Refreshed By Internet. Internet: {isReachable}");

    public override void OnReset()
    {
        // The activity holds a delegate to this button through Started; clearing it keeps a later
        // start from calling a button that was reset.
        Rush.Started = null;
        isFinished = false;
        base.OnReset();
    }

    protected override void OnOnline()
    {
        isFinished = Player.GetBool(Key.RushRankFinished);
        Rush.Started = InitTimer;
        InitTimer();
        FlyScore();
        // The place is shown at once from the present scores and again when the update answers,
        // whatever its result.
        GameManager.Robot.UpdateRobotsScore(UpdateTimeOut, _ => SetRank());
        SetRank();
    }

    public void SetRank() => ShowPlace(GameManager.Activity.GetRank(RankType.RushRank));

    public void InitTimer()
    {
        // Before a race the target is the coming midnight: at 15:00 that is nine hours away.
        var target = Player.GetBool(Key.RushRankInited) ? Player.GetDateTime(Key.RushRankEndTime) : Clock.Now.Date.AddDays(1);
        if (target > Clock.Now)
        {
            onCountDown = true;
            StartCountdown(target, OnCountDownOver);
            return;
        }

        // Reached when a race's end has already passed, since the coming midnight lies ahead.
        ShowStatus("PersonRace.Finished!");
        rewardInfo.Active = Player.GetBool(Key.RushRankInited) && Rush.CheckIfHasReward();
    }

    void OnCountDownOver()
    {
        // The flag lets one countdown end only once; a further call does nothing.
        if (!onCountDown)
            return;

        onCountDown = false;
        if (!Player.GetBool(Key.RushRankInited))
        {
            InitTimer();
            return;
        }

        ShowStatus("PersonRace.Finished!");
        rewardInfo.Active = Rush.CheckIfHasReward();
    }

    void FlyScore()
    {
        // Balls fly only for a won level, with the race unlocked, inited and not finished.
        if (Player.NowLevel < Constant.GameConfig.UnlockRushRankLevel || !Player.GetBool(Key.RushRankLastLevelSuccess)
            || !Player.GetBool(Key.RushRankInited) || Player.GetBool(Key.RushRankFinished))
            return;

        FlyIn("GeneralAtlas[DropTaskIcon]", Player.GetInt(Key.RushRankLastLevelScore), FlightPriority, () => { }, () =>
        {
            // Score and win flag are cleared in the callback, so the same balls do not fly again
            // the next time the button comes online.
            Player.SetInt(Key.RushRankLastLevelScore, 0);
            Player.SetBool(Key.RushRankLastLevelSuccess, false);
            SetRank();
        });
    }

    /// <summary>
    /// A finished race leads to the table too, even when it is no longer inited.
    /// </summary>
    protected override void OnButtonClick() =>
        OpenForm(Player.GetBool(Key.RushRankInited) || isFinished ? "RushRankMenu" : "RushRankFirstEnter");
}
