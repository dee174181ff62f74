/*
 * Keeps the league's map button in step with the term. OnOnline sets up the timer, flies in crowns
 * just won, shows the place and asks the cloud for the group; OnRankDataChanged then repeats the
 * timer and the place. Between them InitTimer and OnCountDownOver decide whether a countdown or
 * the finished text shows, and whether the reward mark is lit. Saved player flags carry the state,
 * and a click picks its form from them.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The league's button on the map: its crown, the time to the term's end or "Finished!", the place and a mark for
/// rewards due. It counts only once the device's clock is confirmed against the network's.
/// </summary>
public sealed class PeekRankEntranceBtn : RankEntrance
{
    const int FlightPriority = 21;
    const float GlowAfter = 0.4f;

    Rig crown = null!;

    static PeekRankManager League => GameManager.Activity.PeekRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Icon => "league_crown";

    protected override Tone Tone => Tone.Purple;

    protected override string PendingProcess => PeekRankManager.FinishedProcess;

    protected override bool NeedsNetworkTime => true;

    protected override RankType? FollowedRank => RankType.PeekRank;

    protected override IEnumerable<string> TablePictures => PeekRankMenuManager.Chests;

    protected override string? TableAhead => "PeekRankMenu";

    protected override Node MainImage() => Ui.Rig("LeagueCrown", out crown, "crown_active_idle");

    public override void OnRelease()
    {
        // PeekRankMenuManager reads this same node as it closes, so the reset keeps a Success from
        // outliving the button.
        GameManager.DataNode.SetData("PeekRankDataSyncState", PersonRankDataSyncState.None);
        base.OnRelease();
    }

    protected override void OnOnline()
    {
        InitTimer();
        FlyMedal();
        SetRank();
        GameManager.Activity.GetPeekRankDataFromServer();
    }

    protected override void OnRankDataChanged()
    {
        InitTimer();
        SetRank();
    }

    public void SetRank() => ShowPlace(League.GetRank());

    public void InitTimer()
    {
        // An end still ahead means the term is running, so no rewards can be due and both the mark
        // and the saved flag are cleared.
        if (League.lastEndTime > Clock.Now)
        {
            onCountDown = true;
            StartCountdown(League.lastEndTime, OnCountDownOver);
            rewardInfo.Active = false;
            Player.SetBool(Key.PeekRankNeedToSendRewards, false);
            return;
        }

        ShowStatus("PersonRace.Finished!");
        rewardInfo.Active = League.CheckIfHasRewards();
    }

    void OnCountDownOver()
    {
        // A player who has not joined has no result to settle, so only the display is worked out
        // again.
        if (!Player.GetBool(Key.PeekRankInited))
        {
            InitTimer();
            return;
        }

        ShowStatus("PersonRace.Finished!");
        // InitTimer raises onCountDown, and it is lowered below, so the finish is handled once per
        // countdown.
        if (!onCountDown)
            return;

        onCountDown = false;
        GameManager.Process.ReactivateProcess = true;
        League.CheckActivityFinished();
        rewardInfo.Active = League.CheckIfHasRewards();
    }

    void FlyMedal()
    {
        if (League.CheckIsOpen() && Player.GetBool(Key.PeekRankLastLevelIsSuccessful) && Player.GetBool(Key.PeekRankInited)
            && !Player.GetBool(Key.PeekRankNeedToSendRewards))
            FlyMedalTest();
    }

    /// <summary>The medals' flight, whatever the state: for trying the look.</summary>
    public void FlyMedalTest() => FlyIn("GeneralAtlas[PeekRankTaskIcon]", Player.GetInt(Key.PeekRankLastScore), FlightPriority, () => { }, () =>
    {
        crown.Play("crown_active");
        reachEffect.Active = false;
        Tween.After(GlowAfter, () => reachEffect.Active = true).For(this);
        // Clearing the flag here keeps FlyMedal from flying the same win again at the next
        // OnOnline.
        Player.SetBool(Key.PeekRankLastLevelIsSuccessful, false);
    });

    protected override void OnButtonClick()
    {
        // With rewards due but no saved seat, the player counts as not joined, and the test below
        // then opens the invitation.
        if (Player.GetBool(Key.PeekRankNeedToSendRewards) && !Player.HasKey(PeekRankSerial.Key))
            Player.SetBool(Key.PeekRankInited, false);

        // All three are needed: a player who has joined and holds a seat but has 0 medals still
        // gets the invitation.
        var hasTakenPart = Player.GetBool(Key.PeekRankInited) && Player.HasKey(PeekRankSerial.Key)
            && PeekRankDataManager.Instance.LocalPlayerData.MedalCount > 0;
        OpenForm(hasTakenPart ? "PeekRankMenu" : "PeekRankFirstEnter");
    }
}
