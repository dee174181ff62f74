/*
 * Queues the popups of the races, the league, the dungeon, the pass and the timed events when the
 * player arrives on the map. The checks in the methods run while the queue is being filled; what
 * is handed over as a start, StillDue or Opening is a callback, so state that can change before
 * the popup's turn is looked at there. Popups that should keep the level start menu shut for this
 * visit go through RegisterClaimingVisit, the others through Register. Saved flags carry the state
 * from one visit to the next.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Flow.OpenLevels;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

// The starts and ends of the races, the pass and the timed events.
public sealed partial class ProcedureExecuteProcess
{
    const int BalloonRiseLevel = 33;

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    static MergePlayerDataComponent MergeData => GameManager.MergePlayerData;

    static bool HasEntrance(string form) => UI.GetUIForm(form, UIGroups.Left) is not null;

    /// <summary>
    /// The state is brought up to date first, because ClearReward is read right after it. The claim
    /// goes straight to the queue, so its end is not signalled here.
    /// </summary>
    static void LavaDungeonProcess(int priority)
    {
        Dungeon.UpdateActivityState();
        if (Dungeon.ClearReward)
            Queue.Register("AutoClaimLavaDungeonReward", priority, Dungeon.GetReward);
    }

    static void RegisterLavaDungeonTipsPanelProcess(int priority)
    {
        // Returns is 0 on the first map after a launch, so the tip waits until a level has been
        // played.
        if (Returns == 0 || !HasReached(UnlockLavaDungeon) || Dungeon.CurPopStart || !Dungeon.CheckIsInActivityOpenDay())
            return;

        Queue.Register("AutoShowLavaDungeonTipsPanel", priority, () =>
        {
            UI.RemoveAllCoveredUIForms(UIGroups.Popup);
            Dungeon.ShowTipPanel(LavaDungeonTextState.Start);
        });
    }

    void RegisterShowPersonRankMenuProcess(int priority)
    {
        // This flag lives in the data node and not, like most others here, in the player's data.
        const string shown = "IsAutoShowedEditNameMenu";
        var isDue = HasReached(OpenLevels.PersonRace) && !Player.HasKey(Key.UserName)
            && Saved(Key.EnteredFromPersonRankAndSuccess) && !Data.GetData(shown, false);
        // The flag is set after queueing and only if that succeeded, so a menu missing from the
        // catalogue is tried again on the next arrival.
        if (isDue && RegisterClaimingVisit(new AutoPopup("AutoShowEditNameMenu", "PersonRankMenu"), priority))
            Data.SetData(shown, true);
    }

    /// <summary>The final table of a finished person race term; a term without a seat is simply started afresh.</summary>
    void RegisterShowPersonRankFinishedProcess(int priority)
    {
        const string finished = "PlayerData.PersonRankFinished";
        if (!Saved(finished) || !Saved(Key.PlayPersonRankInited))
            return;

        RegisterClaimingVisit(new AutoPopup(PersonRankManager.FinishedProcess, "PersonRankMenu") { StillDue = HasSeat }, priority);

        // This check also acts. With a serial number, or with no entrance on the left, it answers
        // true and changes nothing. With the entrance there but no serial number, it clears the
        // finished flag, resets the race and answers false. It is therefore handed over as
        // StillDue and not called while the queue is filled.
        static bool HasSeat()
        {
            if (Player.HasKey("PersonRankSerialNumber") || !HasEntrance(PersonRankManager.EntranceForm))
                return true;

            Player.SetBool(finished, false);
            GameManager.Activity.PersonRank.ResetAfterSendReward();
            return false;
        }
    }

    /// <summary>The league's invitation, while it is open for a player who has not yet taken part.</summary>
    static void RegisterShowPeekRankEnterMenuProcess(int priority)
    {
        if (GameManager.Activity.PeekRankManager.CheckIsOpen() && !Saved(Key.PeekRankInited))
            Register(new AutoPopup("AutoShowPeekRankEnterMenu", "PeekRankFirstEnter"), priority);
    }

    /// <summary>The day's rush race, on its days, for a player who has not started it.</summary>
    static void RegisterShowRushRankEnterMenuProcess(int priority)
    {
        if (HasReached(UnlockRushRankLevel) && GameManager.Activity.RushRank.CheckIsOpenDate() && !Saved(Key.RushRankInited))
            Register(new AutoPopup(RushRankActivityManager.EnterProcess, "RushRankFirstEnter"), priority);
    }

    /// <summary>The final table of a won rush race.</summary>
    void RegisterShowRushRankFinishedProcess(int priority)
    {
        // Rank 1 alone passes; a player who came second gets no table from here.
        if (Saved(Key.RushRankFinished) && Saved(Key.RushRankInited) && GameManager.Activity.GetRank(RankType.RushRank) == 1)
            RegisterClaimingVisit(new AutoPopup(RushRankActivityManager.FinishedProcess, "RushRankMenu"), priority);
    }

    void RegisterShowPeekRankFinishedProcess(int priority)
    {
        // Without network time the finish is not even checked, and the flags stay as they are for
        // a later arrival.
        if (!Data.GetData(Key.NetworkTimeStatus, false))
            return;

        // Runs before the two flags are read, so that whatever it changes in them already counts
        // on this visit.
        GameManager.Activity.PeekRankManager.CheckActivityFinished();
        if (Saved(Key.PeekRankNeedToSendRewards) && Saved(Key.PeekRankInited))
            RegisterClaimingVisit(new AutoPopup("AutoShowPeekRankFinishedPanel", "PeekRankMenu") { HasDim = false }, priority);
    }

    static void RegisterShowTeamRankEnterMenuProcess(int priority)
    {
        if (HasReached(UnlockTeamRank) && GameManager.Activity.CheckTeamRankIsOpen() && !Saved(Key.TeamRankInited))
            Register(new AutoPopup(TeamRankFirstEnterMenu.Process, TeamRankFirstEnterMenu.FormName), priority);
    }

    void RegisterShowTeamRankFinishedProcess(int priority)
    {
        // The order matters: CheckActivityFinished is called only once network time is known, and
        // the saved flags are read after it. Unlike the league, this also needs a team.
        var isDue = Data.GetData(Key.NetworkTimeStatus, false) && GameManager.Activity.TeamRankManager.CheckActivityFinished()
            && Player.HasKey(Key.MyTeamID) && Saved(Key.TeamRankNeedToSendRewards) && Saved(Key.TeamRankInited);
        if (isDue)
            RegisterClaimingVisit(new AutoPopup(TeamRankManager.FinishedProcess, TeamRankMenuManager.FormName), priority);
    }

    static void RegisterWinningStreakUnlockProcess(int priority)
    {
        const string shown = Key.ShowedWinningStreakStartMenu;
        if (Saved(shown) || !HasReached(UnlockWinningChestLevel))
            return;

        // The menu is for a player standing exactly at the unlock level. One who is already past
        // it gets the flag without the menu, so the first check ends the method from then on.
        if (Player.NowLevel == UnlockWinningChestLevel)
            Register(new AutoPopup("AutoShowWinningStreakStartMenu", "WinningStreakTipMenu") { ShownFlag = shown }, priority);
        else
            Player.SetBool(shown, true);
    }

    static void RegisterShowZephanPassMenuProcess(int priority)
    {
        const string shown = Key.ShowedZephanPassUnlockMenu;
        if (!HasReached(UnlockZephanPassLevel))
            return;

        // The unlock menu goes first. Until its flag is saved, an ended season is not settled, and
        // after that not before the fifth return.
        if (!Saved(shown))
            Register(new AutoPopup("AutoShowZephanPassUnlockMenu", "ZephanPassUnlockMenu") { ShownFlag = shown }, priority);
        else if (Returns >= LateReturn && HasPassed(Key.ZephanPassEndDate))
            Register("AutoShowZephanPassSettlement", priority, TryEndSeason);

        // The end date is checked again, as it may have moved since the process was queued. The
        // settlement is started by pressing the pass entrance; if that is missing or no map
        // button, false makes Register end the process.
        static bool TryEndSeason()
        {
            var entrance = HasPassed(Key.ZephanPassEndDate) ? UI.GetUIForm("ZephanPassEntrance") as MapButtonBase : null;
            entrance?.OnButtonClick();
            return entrance is not null;
        }
    }

    /// <summary>The day's task, once a day. After a restore of the cloud's copy only its entrance comes back.</summary>
    static void RegisterShowDailyTaskMenuProcess(int priority)
    {
        const string shown = Key.AutoShowedDailyTaskMenu;
        if (!HasReached(DailyTask) || !GameManager.Task.DailyTaskManager.CheckIsOpenDay() || Saved(shown)
            || !UIComponent.IsInCatalogue(DailyTaskManager.Menu))
            return;

        // Read now and not inside the start: OnEnter clears this mark after filling the queue and
        // before running it, so the start would find it false.
        var isRestored = Data.GetData(IsRestoreDataCausedProcess, false);
        Register(DailyTaskManager.AutoShowProcess, priority, () =>
        {
            // The entrance and the saved flag come in both cases. After a restore, false then ends
            // the process without opening the menu.
            UI.ShowUIForm(DailyTaskManager.Entrance, UIGroups.Left);
            Player.SetBool(shown, true);
            if (isRestored)
                return false;

            Popups.OpenFor(DailyTaskManager.AutoShowProcess, DailyTaskManager.Menu);
            return true;
        });
    }

    static void RegisterShowMergeStartMenuProcess(int priority)
    {
        // Taken once, so that the check, the flag and the popup's data all concern the same event
        // even if the current type changes before the turn comes.
        var type = MergeData.m_MergeDataType;
        var popup = new AutoPopup("AutoShowMergeStartMenu", "MergeStartMenu")
        {
            StillDue = () => HasEntrance("MergeEntrance"),
            Opening = () => MergeData.SetShowedMergeStartMenu(type, true),
            UserData = type,
        };
        if (GameManager.Merge.CheckMergeCanStart(type) && !MergeData.GetShowedMergeStartMenu(type))
            Register(popup, priority);
    }

    static void RegisterShowMergeEndProcess(int priority)
    {
        // Ended means past its end time but still marked as started; Forget removes that mark, so
        // an event is not found twice.
        var ended = Enum.GetValues<MergeDataType>()
            .Where(type => Clock.Now > GameManager.Merge.GetMergeEndTime(type) && MergeData.GetMergeIsStart(type));
        // One end menu per arrival. If two types have ended, the first is queued and the second
        // keeps its mark until a later arrival. The data is wiped in Opening, not here.
        foreach (var type in ended.Take(1))
            Register(new AutoPopup("ShowMergeEndMenu", "MergeEndMenu") { Opening = () => Forget(type), UserData = type }, priority);

        static void Forget(MergeDataType type)
        {
            // Clearing both marks lets a later event of the same type announce itself and start
            // from empty data.
            MergeData.SetMergeIsStart(type, false);
            MergeData.SetShowedMergeStartMenu(type, false);
            GameManager.Merge.ClearMergeSavedData(type);
        }
    }

    static void RegisterShowBalloonRiseStartMenuProcess(int priority)
    {
        // Kept in the settings and not in the player's data, so reading and writing must both go
        // through Setting.
        const string shown = "BalloonRiseShowedStartMenu";
        var popup = new AutoPopup("AutoShowBalloonRiseStartMenu", "BalloonRiseStartMenu")
        {
            StillDue = () => HasEntrance("BalloonRiseEntrance"),
            Opening = () => GameManager.Setting.SetBool(shown, true),
        };
        if (HasReached(BalloonRiseLevel) && !GameManager.Setting.GetBool(shown))
            Register(popup, priority);
    }
}
