/*
 * Carries a won level into the events that run beside it: team, team battle, league, two races,
 * pass keys and merge. RecordWinInfo calls the entry methods in turn, and FeedRushRace comes in
 * through ConfirmTaskTargets. The conditions of an event are checked here, so the callers need not
 * know them. Medals and pass keys come from Weight, and the callbacks of the sync calls store this
 * win's medals as the last score.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Level;

partial class WinRecord
{
    const int LastPassStage = 30;
    const int NewPlayerMergeDays = 14;

    static ActivityComponent Activity => GameManager.Activity;

    static bool IsOnline => GameManager.Network.CheckApplicationInternetConnection();

    /// <summary>
    /// Sets the flag and logs once; with the flag already true it does neither, so callbacks may
    /// call it after each win.
    /// </summary>
    static void MarkInited(string key, string message)
    {
        if (Player.GetBool(key))
            return;

        Log.Info(message);
        Player.SetBool(key, true);
    }

    static void UpdateTeamMember()
    {
        var me = GameManager.Team.myMemberInfo;
        me.CurrentLevel++;
        me.MemberName = Player.GetString(Key.UserName);
        me.IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated);
        me.HeadIconIndex = Player.GetInt(Key.UserRecentHeadIconIndex);
        // The member's score rises by one per win, whatever the Weight, and only once a league
        // sync has set the flag.
        if (Player.GetBool(Key.PeekRankInited))
            me.PeekRankScore++;
        GameManager.Team.UpdateMyDataToTeamAsync(me);
    }

    void FeedTeamAndLeague()
    {
        var hasTeam = Player.HasKey(Key.MyTeamID);
        if (IsOnline)
        {
            Player.SetBool(Key.PersonRankLastLevelIsSuccessful, true);
            Player.SetBool(Key.PeekRankLastLevelIsSuccessful, true);
            Player.SetBool(Key.TeamRankLastLevelSuccess, true);
            Player.SetBool(Key.RushRankLastLevelSuccess, true);
            if (hasTeam && nowLevel >= UnlockTeamRank && Activity.CheckTeamRankIsOpen()
                && Data.GetData(Key.NetworkTimeStatus, false))
                FeedTeamBattle(Weight);
            if (isLeague && !Player.GetBool(Key.PeekRankNeedToSendRewards))
                FeedLeague(Weight);
        }

        // Outside the online check, so the member's level is counted for a win without a
        // connection too.
        if (hasTeam)
            UpdateTeamMember();
    }

    static void FeedTeamBattle(int medals)
    {
        // After leaving the team during the battle, the team's row is left alone, but the sync
        // below still gets the medals.
        if (!Player.GetBool(Key.TeamRankLeaveTeamDuringBattle))
        {
            var row = TeamRankModel.Instance.MyTeamRankData;
            row.MedalCount += medals;
            TeamRankModel.Instance.MyTeamRankData = row;
        }

        if (Player.GetInt(Key.TeamRankFirstShownTerm) == Activity.TeamRankManager.currentTerm
            && Player.GetBool(Key.TeamRankJoinTeamSuccess))
        {
            // Cleared before recording, so that a later win in the same term does not count the
            // joining again.
            Player.SetBool(Key.TeamRankJoinTeamSuccess, false);
            Record(Constant.AnalyticsEvent.TeamBattle_Join_Team);
        }

        Activity.SyncTeamRankPlayerData(medals, _ =>
        {
            Player.SetInt(Key.TeamRankLastScore, medals);
            Activity.GetTeamRankDataFromServer();
            MarkInited(Key.TeamRankInited, "公会赛标志位TeamRankInited设为true");
        });
    }

    static void FeedLeague(int medals)
    {
        // Counted before the sync, so the game counts even if the callback does not come.
        Player.Increment(Key.PeekRankPlayedGames);
        Activity.SyncPeekRankPlayerData(medals, _ =>
        {
            Player.SetInt(Key.PeekRankLastScore, medals);
            MarkInited(Key.PeekRankInited, "巅峰赛标志位PeekRankInited设为true");
        });
    }

    void FeedPersonRace()
    {
        if (nowLevel < GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Zephanachery, UnlockPersonRankLevel)
            || !IsOnline)
            return;

        // Both flags are set before the term is checked, so they also stand for a win that earns
        // no medals.
        Player.SetBool(Key.EnteredFromPersonRank, true);
        Player.SetBool(Key.EnteredFromPersonRankAndSuccess, true);
        // A term that has ended takes no more medals, and the next waits until the last is settled.
        if (!Activity.PersonRank.AcceptsMedals)
            return;

        var (medals, row) = (Weight, PersonRankModel.Instance.LocalPlayerData);
        var isEnrolled = Player.HasKey("PersonRankSerialNumber");
        // An enrolled player with 12 medals who wins a hard level at Weight 2 gets 14. Before
        // enrolment, and until the flag is set, the count is replaced by this win's 2. Otherwise
        // the row is synced unchanged.
        if (isEnrolled || !Player.GetBool(Key.PlayPersonRankInited))
        {
            row.MedalCount = isEnrolled ? row.MedalCount + medals : medals;
            PersonRankModel.Instance.LocalPlayerData = row;
        }

        PersonRankModel.Instance.SyncPlayerData(row.MedalCount, _ => Player.SetInt(Key.PersonRankLastScore, medals));
    }

    void FeedRushRace()
    {
        if (nowLevel < UnlockRushRankLevel || !Player.GetBool(Key.RushRankInited))
            return;

        // With 40 balls collected and a Weight of 2 the score is 80. It is stored first because
        // AddRushRankScore is given no amount.
        Player.SetInt(Key.RushRankLastLevelScore, Tasks.GetTargetCollectNum(TaskTarget.FallBalls) * Weight);
        Activity.AddRushRankScore();
    }

    void GrantPassKeys()
    {
        if (nowLevel < UnlockZephanPassLevel || !Player.GetBool(Key.ShowedZephanPassUnlockMenu)
            || Player.GetDateTime(Key.ZephanPassEndDate) < Clock.Now)
            return;

        // Before stage 30 there is no cap. At stage 30 a total equal to the target still takes one
        // more grant; only a total above it stops the keys.
        if (Player.GetInt(Key.CurrentZephanPassIndex, 1) != LastPassStage || Player.GetInt(Key.TotalZephanPassKeyNum)
            <= GameManager.DataTable.GetDataTable<DTZephanPassData>()![0]!.GetTotalTargetKey(LastPassStage))
            Player.Increment(Key.TotalZephanPassKeyNum, Weight);
    }

    void FeedTimedEvents()
    {
        var merge = GameManager.MergePlayerData;
        if (GameManager.Merge.CheckMergeCanStart(merge.m_MergeDataType, checkEnergyGet: true))
        {
            // A hard level gives 10 energy, or 5 at Thanksgiving, and twice that in a
            // double-reward time.
            var energy = merge.m_MergeDataType == MergeDataType.Thanksgiving ? ByDifficulty(3, 5, 10) : ByDifficulty(5, 10, 15);
            Data.SetData("LevelPassGetMergeEnergy", energy);
            merge.IncreaseEnergy(energy);
        }

        if (GameManager.BalloonRise.CheckCanGetCookie())
            GameManager.BalloonRise.OnGameWin(1);
        StartNewPlayersMerge(merge);
    }

    void StartNewPlayersMerge(MergePlayerDataComponent merge)
    {
        const string EndTime = "Merge_NewPlayerEndTime";
        const MergeDataType Type = MergeDataType.Default;
        // With an unlock level of 20, only the win at 19 starts the event. The stored end time
        // keeps it from starting twice.
        if (merge.m_MergeDataType != Type || nowLevel + 1 != merge.GetMergeUnlockLevel(Type) || Player.HasKey(EndTime)
            || merge.GetMergeIsStart(Type))
            return;

        // Counts from midnight: a start at 15:00 on the 1st ends at 00:00 on the 15th.
        Player.SetDateTime(EndTime, Clock.Now.Date.AddDays(NewPlayerMergeDays));
        merge.SetMergeIsStart(Type, true);
        // Old saved data goes before tasks and energy are initialized, so that they do not begin
        // from it.
        GameManager.Merge.ClearMergeSavedData(Type);
        GameManager.MergeTask.Initialize();
        GameManager.MergeEnergy.Initialize();
    }
}
