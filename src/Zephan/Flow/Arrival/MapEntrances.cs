/*
 * Decides which entrance forms the map lists by filtering two ordered tables of form names and
 * conditions. Left and Right pass their table to Open, which keeps the rows whose condition holds.
 * Some conditions do more than read: those of the league, team battle, rush race and dungeon
 * refresh their event before they answer, so walking through a list can change the state of
 * events.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Flow.OpenLevels;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

/// <summary>Which entrances the map shows, from the top down: events on the left, offers on the right.</summary>
public static class MapEntrances
{
    /// <summary>
    /// The last stage at which the daily task and pinata entrances still show; from stage 3 on they
    /// are gone.
    /// </summary>
    const int LastTaskStage = 2;

    /// <summary>
    /// The level check stands before IsTeamBattleDue and IsRushRaceDue, so neither runs for a
    /// player below the unlock level.
    /// </summary>
    static readonly (string Form, Func<bool> IsOpen)[] Events =
    [
        ("PeekRankEntranceBtn", IsLeagueDue),
        ("PersonRankEntranceBtn", () => HasReached(OpenLevels.PersonRace)),
        ("TeamRankEntranceBtn", () => HasReached(UnlockTeamRank) && IsTeamBattleDue()),
        ("RushRankEntranceBtn", () => HasReached(UnlockRushRankLevel) && IsRushRaceDue()),
        ("DailyTaskEntrance", () => Tasks.DailyTaskManager.CheckIsOpenDay() && HasReached(OpenLevels.DailyTask)
            && Tasks.DailyTaskManager.CurrentTargetStage <= LastTaskStage),
        ("PinataEntrance", () => Tasks.PinataTaskManager.CheckIsOpenDay() && HasReached(OpenLevels.Pinata)
            && Tasks.PinataTaskManager.CurrentTargetStage <= LastTaskStage),
        ("MergeEntrance", () => GameManager.Merge.CheckMergeCanStart(GameManager.MergePlayerData.m_MergeDataType)),
        ("BalloonRiseEntrance", () => GameManager.BalloonRise.CheckCanGenerateEntrance()
            && (GameManager.Setting.GetBool("BalloonRiseStart") || GameManager.BalloonRise.OnFirstStart())),
        ("LavaDungeonEntrance", IsDungeonOpen),
    ];

    /// <summary>
    /// The two seasonal rows and the new player row all depend on SeasonOnOffer, so at most one of
    /// the three is open. The last row refreshes the team battle too, through IsInTeamBattle.
    /// </summary>
    static readonly (string Form, Func<bool> IsOpen)[] Offers =
    [
        ("ZephanPassEntrance", () => HasReached(UnlockZephanPassLevel)),
        ("TurntableEntrance", () => HasReached(UnlockNormalTurntableLevel)),
        ("SaveBoxEntranceBtn", () => HasReached(UnlockCoinsBank) && Activity.CheckCoinBankIsOpen()),
        (Season.BlackFriday2024.EntranceForm, () => SeasonOnOffer == Season.BlackFriday2024),
        (Season.Xmas2024.EntranceForm, () => SeasonOnOffer == Season.Xmas2024),
        ("NewPlayerPackageEntrance", () => SeasonOnOffer is null && IsNewPlayerPackageOnOffer),
        ("TeamRankPackageEntrance", () => HasReached(UnlockTeamRank) && IsInTeamBattle()),
    ];

    /// <summary>Asking brings the events up to date, and may start a round of one.</summary>
    public static IEnumerable<string> Left => Open(Events);

    public static IEnumerable<string> Right => Open(Offers);

    /// <summary>The seasonal pack for this player, which takes the place of that for new players.</summary>
    public static Season? SeasonOnOffer => HasReached(UnlockGiftPack) ? Season.OnOffer : null;

    public static bool IsNewPlayerPackageOnOffer => HasReached(UnlockNewPlayerPackage) && !Saved(Key.PurchasedSpecialOffer);

    /// <summary>The player is back from a level, on a later day than that on which the rush race ended.</summary>
    public static bool IsRushRaceOver => Saved(Key.RushRankInited) && GameManager.Scene.GameToMapTimes > 0
        && Clock.Now.Date > GameManager.PlayerData.GetDateTime(Key.RushRankEndTime).Date;

    static TaskComponent Tasks => GameManager.Task;

    static ActivityComponent Activity => GameManager.Activity;

    /// <summary>
    /// Lazy: the conditions run while the caller enumerates, and run again on a second enumeration.
    /// </summary>
    static IEnumerable<string> Open((string Form, Func<bool> IsOpen)[] rows) => rows.Where(row => row.IsOpen()).Select(row => row.Form);

    static bool Saved(string key) => GameManager.PlayerData.GetBool(key);

    static bool IsLeagueDue()
    {
        // The term is set first, then checked for its end, and only then is the state read.
        // Rewards still owed keep the entrance after the league has closed.
        Activity.PeekRankManager.SetTeamTermData(Clock.Now);
        Activity.PeekRankManager.CheckActivityFinished();
        return Activity.PeekRankManager.CheckIsOpen() || Saved(Key.PeekRankNeedToSendRewards);
    }

    static bool IsTeamBattleOpen()
    {
        Activity.TeamRankManager.CaculateCurrentTerm();
        Activity.TeamRankManager.CheckActivityFinished();
        return Activity.CheckTeamRankIsOpen();
    }

    static bool IsTeamBattleDue()
    {
        // The rewards flag is read after IsTeamBattleOpen has run, so it includes whatever that
        // call changed.
        var (isOpen, owesRewards) = (IsTeamBattleOpen(), Saved(Key.TeamRankNeedToSendRewards));
        Log.Info($"公会赛需要发放奖励{owesRewards}公会赛开启{isOpen}");
        return isOpen || owesRewards;
    }

    /// <summary>
    /// Stricter than IsTeamBattleDue: owed rewards open the team entrance but shut the package.
    /// </summary>
    static bool IsInTeamBattle() => IsTeamBattleOpen() && GameManager.PlayerData.HasKey(Key.MyTeamID)
        && Saved(Key.TeamRankInited) && !Saved(Key.TeamRankNeedToSendRewards);

    static bool IsRushRaceDue()
    {
        // Restarts a finished race before the flags below are read, so that they describe the new
        // state. A race that ended at 23:00 counts as over only after midnight, and only once the
        // player has come back from a level.
        if (IsRushRaceOver)
            Activity.RestartRushRank();
        return Saved(Key.RushRankInited) || (Activity.RushRank.CheckIsOpenDate() && !Saved(Key.RushRankFinished));
    }

    static bool IsDungeonOpen()
    {
        // Runs even below the unlock level, since HasReached is asked last.
        Tasks.LavaDungeonTaskManager.UpdateActivityState();
        return Tasks.LavaDungeonTaskManager.CheckIsOpen() && HasReached(UnlockLavaDungeon);
    }
}
