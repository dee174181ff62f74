/*
 * Queues the flights of coins, stars and entrance objects and the task bar's animation, and starts
 * a new chain of map tasks. The coin process sets off coins and stars together, while the star
 * process has no start of its own and holds the queue until the stars are done. A path that finds
 * nothing to show must end its process itself, or the queue would go on waiting.
 */
using static Zephan.Core.Constant.GameConfig;
using static Zephan.Flow.OpenLevels;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Flow;

// What the last level has earned flies to where it is counted.
public sealed partial class ProcedureExecuteProcess
{
    const string CoinProcess = "GetLevelReward", StarProcess = "GetStarReward";

    /// <summary>
    /// Viewport fractions: the middle of the width, at 0.35 of the height.
    /// </summary>
    static readonly Vector2 StarsAppearAt = new(0.5f, 0.35f);

    // Coins and stars set off together; the stars' process only keeps the queue waiting for them. While they fly in,
    // both are locked, so that the level button does not open the next level over them.
    static void RegisterGetCoinAndStarRewardProcess(int priority)
    {
        Queue.Register(CoinProcess, priority, () =>
        {
            CheckGetLevelReward();
            // With no stars won this ends StarProcess from within the start of CoinProcess, so
            // that end may come before the star process has had its turn.
            CheckGetStarReward();
        }, lockCheck: AreGainsFlying);
        Queue.Register(StarProcess, priority, null, lockCheck: AreGainsFlying);
    }

    static bool AreGainsFlying() => Queue.CurrentProcessName is CoinProcess or StarProcess;

    static void CheckGetLevelReward()
    {
        var coins = Data.GetData(MapTopPanelManager.LevelRewardCoin, 0);
        if (coins <= 0 || !GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Has_Coin_WhenWin, true))
        {
            Queue.EndProcess(CoinProcess);
            return;
        }

        RewardManager.Instance.AddNeedGetReward(TotalItemType.Coin, coins, saveData: false);
        RewardManager.Instance.ShowNeedGetRewards(
            RewardPanelType.None, autoGetReward: true, () => Queue.EndProcess(CoinProcess), skipSound: true);
        // Emptied so that the same coins do not fly again on the next arrival.
        Data.SetData(MapTopPanelManager.LevelRewardCoin, 0);
    }

    static void CheckGetStarReward()
    {
        // Without an earlier count the present one becomes the base: 40 stars give 40 - 40 = 0 and
        // nothing flies. With a base of 40 and 43 stars now, 3 fly.
        if (!Data.HasData(StarBarManager.LastStarNum))
            Data.SetData(StarBarManager.LastStarNum, Player.StarNum);

        var won = Player.StarNum - Data.GetData(StarBarManager.LastStarNum, 0);
        if (won > 0 && MapTopPanelManager.Open is { } panel)
        {
            panel.starBarManager.ShowStarBarAnim(won, Camera.ViewportToWorld(StarsAppearAt));
            // Leaves StarProcess open, so that the queue waits while the stars are flying.
            return;
        }

        if (won > 0)
            Log.Error("StarBar is null");
        Queue.EndProcess(StarProcess);
    }

    static void RegisterRefreshTaskBarProcess(int priority)
    {
        const string process = "RefreshTaskBar";
        // Asked once, while the queue is filled; the lock then keeps this answer. With no open
        // panel it counts as locked.
        var isLocked = MapTopPanelManager.Open?.mapTaskBar.CheckIfLockProcess() ?? true;
        Queue.Register(process, priority, Start, lockCheck: () => isLocked);

        static void Start()
        {
            if (MapTopPanelManager.Open is { } panel)
            {
                panel.mapTaskBar.ShowTaskTargetGetAnim();
                return;
            }

            Log.Error("MapTopPanel is null");
            Queue.EndProcess(process);
        }
    }

    /// <summary>Starts a new chain of map tasks when one is due. It needs no turn in the queue.</summary>
    static void RegisterBallEliminationTaskUnlockProcess()
    {
        // A chain runs from the saved flag until its end date, so a first chain and one after an
        // expired one start the same way.
        var isRunning = Saved(Key.ShowedBallEliminationTaskUnlockMenu) && !HasPassed(Key.BallEliminationTaskEndDate);
        if (isRunning || !HasReached(OpenLevels.MapTask))
            return;

        var (tasks, bar) = (GameManager.Task.BallEliminationTaskManager, MapTopPanelManager.Open?.mapTaskBar);
        Player.SetBool(Key.ShowedBallEliminationTaskUnlockMenu, true);
        tasks.SetEndDate();
        tasks.OnReset();
        tasks.AcceptTask();
        // The bar is rebuilt last, when the new task has been accepted. Without an open panel only
        // the data changes.
        bar?.OnReset();
        bar?.OnInit();
    }

    static void RegisterEntranceObjectsFlyProcess(int priority)
    {
        // A missing manager and an empty one both queue nothing.
        if (EntranceFlyObjectManager.Instance is not { Count: > 0 } flights)
            return;

        Queue.Register(EntranceFlyObjectManager.Process, priority, () =>
        {
            flights.Init();
            flights.ShowEntranceFlyObjectsAnim();
        });
    }
}
