using static Zephan.Core.Constant.GameConfig;
using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Level;

/// <summary>The one place where a won level reaches the rest of the game: progress, goods, tasks, events and analytics.</summary>
/// <param name="nowLevel">The player's level before this win.</param>
sealed partial class WinRecord(int nowLevel, bool hasCoinReward)
{
    const int LeagueCoins = 10;

    /// <summary>Beyond this level, a paying player's behaviour score is forgotten with each win.</summary>
    const int BuyersSettledLevel = 100;

    /// <summary>The adaptive difficulty at which the game was helping the player through.</summary>
    const int HelpingDifficulty = 4;

    readonly bool isDouble = Player.GetBool(Key.DuringDoubleRewardTime);
    readonly bool isLeague = GameManager.Activity.PeekRankManager.CheckIsOpen();
    readonly int movesLeft = GameManager.Level.CurrentStepLimit;

    static LevelComponent Level => GameManager.Level;

    static TaskComponent Tasks => GameManager.Task;

    static bool IsFirstPass => Player.GetInt(Key.FirstPassFail) != Level.CurrentLevel;

    /// <summary>A replay moves the player no further, and earns no star.</summary>
    bool IsReplay => isLeague || nowLevel > MaxLevel;

    /// <summary>What the win is worth in medals and keys, and by what its scores are multiplied.</summary>
    int Weight => ByDifficulty(1, 2, 3);

    /// <summary>The coins of a win, before those for the moves left.</summary>
    public static int BaseCoins(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.HEROIC => 100,
        LevelDifficulty.HARD => 75,
        _ => 50,
    };

    public void RecordWinInfo()
    {
        Data.SetData("GamePeekRankIsOpen", isLeague);
        RecordBehaviour();
        Player.NowLevel = 1 + (isLeague ? GameManager.Activity.PeekRankManager.unlockLevel : Math.Min(nowLevel, MaxLevel));
        Tasks.AddTargetCollection(TaskTarget.LevelPass, 1);
        FeedTeamAndLeague();
        if (nowLevel >= UnlockCoinsBank)
            GameManager.Activity.CoinBankCheckOnLevelFinished();
        GiveLifeBack();
        GrantPassKeys();
        if (!IsReplay)
        {
            Player.AddStarNum(1);
            Tasks.AddTargetCollection(TaskTarget.GetStars, 1);
        }

        FeedPersonRace();
        ConfirmTaskTargets();
        GrantCoins();
        if (IsFirstPass)
            Record(Constant.AnalyticsEvent.Level_First_Pass, new Parameter("level", nowLevel));
        PrepareNextLevel();
        FeedTimedEvents();
        if (Player.GetDateTime(Key.CancelRateNextPopTime + AppFramework.Version.GameVersion) > Clock.Now)
            Player.Increment("AfterRatePlayLevel");
        if (Level.Difficulty == HelpingDifficulty)
            Player.Increment(Key.HelpPassWinTriggerTime);

        // Last of all, so that the copy in the cloud holds the new level together with its rewards.
        if (Player.GetInt(Key.LoginType) != 0)
        {
            Player.SetBool(Key.LastSaveSucceed, false);
            GameManager.DataSave.CheckCurrentLevelAndSave();
        }
    }

    public void RecordAnalyticsEvent()
    {
        if (!Data.GetData("isAddMoveLimit", false))
            Record("Level_Success_withoutaddmoves", new Parameter(LevelNum, Level.LevelName));
        if (Data.Increment("WinningStreak") is > 1 and var streak)
            Record("Quillon_Win_Levels", new Parameter("winningStreak", streak));
        Record("Level_Pass_New", new Parameter(LevelNum, nowLevel));

        var helps = Player.GetInt(Key.HelpCurrentLevelTriggerTime);
        if (helps > 0)
            Player.SetInt(Key.HelpCurrentLevelTriggerTime, 0);
        Record("Level_Pass_HelpNum", new(LevelNum, nowLevel), new("HelpNum", helps));
        GameResultState.RecordRecommendedBoost(nowLevel, isPass: true);
        if (nowLevel == MaxLevel)
        {
            Data.SetData("CompleteAllLevel_RecordForRate", true);
            Record("Level_Complete");
        }

        Record("Level_Succeed", new(LevelNum, Level.LevelName), new("LeftMoves", movesLeft));
        if (Player.GetInt(Key.Retention_Level) != 0 && nowLevel % 50 == 0 && nowLevel <= 350)
            Record($"Level{nowLevel + 50}");
    }

    /// <summary>In the league every level counts as a normal one. A double-reward time doubles the amount.</summary>
    int ByDifficulty(int normal, int hard, int heroic) => (isDouble ? 2 : 1) * (isLeague ? normal : Level.LevelDifficulty switch
    {
        LevelDifficulty.HEROIC => heroic,
        LevelDifficulty.HARD => hard,
        _ => normal,
    });

    void RecordBehaviour()
    {
        if (nowLevel > BuyersSettledLevel && Player.GetBool(Key.IsPurchased))
            Level.ClearBehviourScore();
        else
            Level.ChangeBehaviourScore(ScoreChangeBehaviourType.LevelSuccess);
        GameManager.Setting.SetBool("IsActivatedClearBehaviour", false);
    }

    void ConfirmTaskTargets()
    {
        Tasks.AddTargetCollection(TaskTarget.RemainSteps, movesLeft * Weight);
        if (IsFirstPass)
            Tasks.AddTargetCollection(TaskTarget.FirstPass, 1);
        FeedRushRace();
        Tasks.AddTargetCollection(TaskTarget.CollectCandies, 1);
        Tasks.ConfirmTargetCollection();
    }

    void GrantCoins()
    {
        const string Shown = "LevelRewardCoin";
        int coins;
        if (Level.TargetType == LevelTargetType.Bonus)
        {
            coins = movesLeft + BallComponent.Instance.curGetBonusCoinNum + BallComponent.Instance.curCoinFlyingNum;
            Data.SetData(Shown, coins);
        }
        else if (hasCoinReward)
        {
            coins = movesLeft + (isLeague ? LeagueCoins : BaseCoins(Level.LevelDifficulty));
            if (nowLevel == GameWinState.LastOpeningLevel || !GameWinState.IsOpeningLevel(nowLevel))
                Data.Increment(Shown, coins);
        }
        else
        {
            return;
        }

        Player.AddCoinNum(coins);
        GameManager.Firebase.RecordCoinGet("LevelComplete", coins);
    }

    void PrepareNextLevel()
    {
        Data.SetData(LevelComponent.CurrentRandomLevel, 0);
        Data.SetData("LevelFailTimes", 0);
        Data.SetData("ManualCheckBoost", false);
        if (nowLevel >= GameManager.Firebase.GetLong(Constant.RemoteConfig.ShowRateLevel, 6))
            Data.Increment("WinningStreakForRate");
        if (nowLevel >= UnlockWinningChestLevel)
        {
            Data.SetData("LastWinningStreakTime", Player.Increment(Key.WinningStreak) - 1);
            Data.SetData("NeedShowStreakBanner", true);
        }

        Player.Increment("BallEliminationTask_NeedLevel");
    }
}
