/*
 * Collects the losses of giving up and the claims of winning, as they stand when the object is
 * made. Each static Row holds a function that reads the player's current data and returns no
 * losses when nothing is at stake. All and WithoutRanks choose the rows and their order; the
 * constructor runs them in turn, gathers the results in Losses and then calls AddClaims. The order
 * matters, because LossList shows only the first few losses.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

/// <summary>What giving up the level in play would cost, and what winning it would let the player claim.</summary>
public sealed partial class Stakes
{
    /// <summary>The lesser entries are left out of a list that is this long already.</summary>
    const int FullList = 6;

    /// <summary>
    /// At stage 30 keys still count while those held don't exceed the stage's total. Streak
    /// pictures run from streakChest2 for one win to streakChest4 for three or more.
    /// </summary>
    const int LastPassStage = 30, BestStreak = 3;

    static readonly Row Streak = new(() => When(CheckWinningStreakLost(), $"streakChest{Math.Min(Wins, BestStreak) + 1}", 0));
    static readonly Row TaskCollection = new(() => [.. Tasks.GetAllTaskTargets().Where(IsLost).Select(TaskLoss)]);
    static readonly Row PassKeys = new(() => When(CheckZephanPassLost(), PassIcon, Medals));
    static readonly Row League = new(() => When(IsLeague, "PeekRankTaskIcon", Doubled(1)));
    static readonly Row TeamBattle = new(() => When(IsInTeamBattle, "TeamRankTaskIcon", Medals));
    static readonly Row PersonRace = new(() => When(IsInPersonRace, "PersonRaceTaskIcon", Medals));
    static readonly Row LavaDungeon = new(() => When(IsInDungeon, "LavaDungeonTaskIcon", 1), IsLesser: true);
    static readonly Row RushRace = new(() => When(IsInRushRace, "DropTaskIcon", FallenBalls), IsLesser: true);
    static readonly Row MergeEnergy = new(() => When(CheckMergeEnergyLost(), "MergeEnergy", Energy), IsLesser: true);

    Stakes(params ReadOnlySpan<Row> rows)
    {
        var listed = 0;
        foreach (var row in rows)
        {
            // What is counted is rows, not losses: three collected tasks count once. If all six
            // rows ahead of LavaDungeon in All have losses, the three lesser ones are left out
            // without being run.
            if ((row.IsLesser && listed >= FullList) || row.Losses() is not [_, ..] losses)
                continue;

            listed++;
            Losses.AddRange(losses);
        }

        AddClaims();
    }

    public static bool KnowsPass => Player.NowLevel >= UnlockZephanPassLevel && Player.GetBool(Key.ShowedZephanPassUnlockMenu);

    public List<Loss> Losses { get; } = [];

    static TaskComponent Tasks => GameManager.Task;

    static int Wins => Player.GetInt(Key.WinningStreak);

    static bool IsLeague => GameManager.Activity.PeekRankManager.CheckIsOpen();

    static int Difficulty => (int)GameManager.Level.LevelDifficulty;

    /// <summary>
    /// Difficulty 2 gives 3, or 6 during double reward time. While the league is open the
    /// difficulty doesn't matter, and the count is 1 or 2.
    /// </summary>
    static int Medals => Doubled(IsLeague ? 1 : Difficulty + 1);

    /// <summary>
    /// Medals already holds the doubling, so it must not be applied again: 12 balls at difficulty 1
    /// give 24, or 48 when doubled, with the league closed.
    /// </summary>
    static int FallenBalls => Tasks.GetTargetCollectNum(TaskTarget.FallBalls) * Medals;

    /// <summary>
    /// The Thanksgiving event pays 3, 5 or 10 by difficulty, others 5, 10 or 15, before doubling.
    /// </summary>
    static int Energy => Doubled(GameManager.MergePlayerData.m_MergeDataType == MergeDataType.Thanksgiving
        ? Difficulty switch { 0 => 3, 1 => 5, _ => 10 }
        : 5 * (Difficulty + 1));

    static bool IsInTeamBattle =>
        Player.NowLevel >= UnlockTeamRank && Player.HasKey(Key.MyTeamID) && GameManager.Activity.CheckTeamRankIsOpen();

    static bool IsInPersonRace => GameManager.Network.CheckApplicationInternetConnection()
        && Player.NowLevel >= GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Zephanachery, UnlockPersonRankLevel);

    static bool IsInDungeon => Tasks.LavaDungeonTaskManager.ActivityState == LavaDungeonTaskManager.LavaDungeonState.Open;

    static bool IsInRushRace =>
        Player.NowLevel >= UnlockRushRankLevel && Player.GetBool(Key.RushRankInited) && !Player.GetBool(Key.RushRankFinished);

    public static Stakes All() =>
        new(Streak, TaskCollection, PassKeys, League, TeamBattle, PersonRace, LavaDungeon, RushRace, MergeEnergy);

    /// <summary>
    /// With five rows the limit for lesser entries is never reached, so these two always get their
    /// turn.
    /// </summary>
    public static Stakes WithoutRanks() => new(Streak, TaskCollection, PassKeys, MergeEnergy, LavaDungeon);

    public static bool CheckWinningStreakLost() => Wins > 0;

    public static bool CheckTaskCollectionLost() => Tasks.GetAllTaskTargets().Exists(IsLost);

    /// <summary>Keys are at stake only where a win would bring them: while the season runs and the pass is not full.</summary>
    public static bool CheckZephanPassLost() =>
        KnowsPass && Player.GetDateTime(Key.ZephanPassEndDate) >= Clock.Now
        && (PassStage != LastPassStage || KeysHeld <= Pass.GetTotalTargetKey(LastPassStage));

    /// <summary>
    /// A win pays energy once the player's level has passed the event's first level, and the win has already moved it
    /// on by one: so the first level itself stakes its energy.
    /// </summary>
    public static bool CheckMergeEnergyLost() => GameManager.Merge.CheckMergeCanStart(GameManager.MergePlayerData.m_MergeDataType);

    static int Doubled(int count) => Player.GetBool(Key.DuringDoubleRewardTime) ? 2 * count : count;

    /// <summary>
    /// The count is worked out before the call, even when nothing is at stake, so it must be
    /// readable at any time.
    /// </summary>
    static Loss[] When(bool isAtStake, string sprite, int count) => isAtStake ? [new Loss(sprite, count)] : [];

    /// <summary>
    /// LevelPass is at stake even with nothing collected, and so is FirstPass unless this level is
    /// the one stored as failed. Such a loss may have a count of 0.
    /// </summary>
    static bool IsLost(TaskTarget target) => Tasks.GetTargetCollectNum(target) > 0 || target == TaskTarget.LevelPass
        || (target == TaskTarget.FirstPass && Player.GetInt(Key.FirstPassFail) != GameManager.Level.CurrentLevel);

    static Loss TaskLoss(TaskTarget target)
    {
        var count = Tasks.GetTargetCollectNum(target);
        // Only the map task's target is doubled; without a map task no target matches and the
        // plain count stands.
        return new Loss(GameUtility.GetTaskObjectSpriteName(target)!, target == MapTask?.Target ? Doubled(count) : count);
    }

    /// <summary>A count of 0 is not shown.</summary>
    public readonly record struct Loss(string Sprite, int Count);

    sealed record Row(Func<Loss[]> Losses, bool IsLesser = false);
}
