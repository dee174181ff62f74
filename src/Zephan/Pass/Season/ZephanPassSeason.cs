using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// The rules of the season pass that every one of its screens follows: the stages and their keys, the 21-day calendar,
/// the rewards that wait, and the end of a season. The state itself is saved player data.
/// </summary>
public static class ZephanPassSeason
{
    public const int LastStage = 30, SeasonDays = 21, LifeLimit = 8;

    /// <summary>Keys past the table's last stage still count, so many to a stage.</summary>
    public const int KeysPerBonusStage = 10;

    /// <summary>The key total that the map's pass widgets have shown; never saved.</summary>
    public const string LastKeyNode = "ZephanPassLastKeyNum";

    public const string FreeRewardGet = "ZephanPassFreeRewardGet", ZephanRewardGet = "ZephanPassZephanRewardGet";

    public const string UnlockMenu = "ZephanPassUnlockMenu", MainMenu = "ZephanPassMainMenu", Entrance = "ZephanPassEntrance";

    /// <summary>Seasons begin and end on this grid: a Monday afternoon, every third week since.</summary>
    public static readonly DateTime Anchor = new(2022, 7, 18, 15, 0, 0);

    static PlayerDataComponent Player => GameManager.PlayerData;

    public static DTZephanPassData Table => GameManager.DataTable.GetDataTable<DTZephanPassData>()![0]!;

    public static List<ZephanPassData> Stages => Table.GetZephanPassDatas();

    /// <summary>The stage in progress, 1 to 30.</summary>
    public static int CurrentIndex => Player.GetInt(Key.CurrentZephanPassIndex, 1);

    public static int TotalKeys => Player.GetInt(Key.TotalZephanPassKeyNum);

    public static bool IsActivated => Player.GetBool(Key.IsZephanPassActivated);

    public static bool IsAnnounced => Player.GetBool(Key.ShowedZephanPassUnlockMenu);

    public static DateTime EndDate => Player.GetDateTime(Key.ZephanPassEndDate, DateTimeMin);

    public static bool IsRunning => EndDate >= Clock.Now;

    /// <summary>A season was scheduled and is over, but not yet settled.</summary>
    public static bool HasEnded => !IsRunning && EndDate != DateTimeMin;

    /// <summary>The keys that complete a stage.</summary>
    public static int Target(int stage) => stage is >= 0 and <= LastStage ? Stages[stage].TargetNum : KeysPerBonusStage;

    /// <summary>The keys that complete every stage up to this one.</summary>
    public static int Total(int stage) => Table.GetTotalTargetKey(stage);

    /// <summary>The keys already shown on the map. The first reader of a run takes the saved total, so none fly in.</summary>
    public static int ShownKeys
    {
        get
        {
            if (!GameManager.DataNode.HasData(LastKeyNode))
                GameManager.DataNode.SetData(LastKeyNode, TotalKeys);
            return GameManager.DataNode.GetData(LastKeyNode, 0);
        }
        set => GameManager.DataNode.SetData(LastKeyNode, value);
    }

    public static bool IsFreeClaimed(int stage) => Player.GetBool(FreeRewardGet + stage);

    public static bool IsZephanClaimed(int stage) => Player.GetBool(ZephanRewardGet + stage);

    public static void SetFreeClaimed(int stage, bool claimed) => Player.SetBool(FreeRewardGet + stage, claimed);

    public static void SetZephanClaimed(int stage, bool claimed) => Player.SetBool(ZephanRewardGet + stage, claimed);

    static bool HasFreeReward(ZephanPassData stage) => stage.FreeReward is [not TotalItemType.None, ..];

    /// <summary>The first boundary of the grid that is not earlier than now: the end of the season that holds now.</summary>
    public static DateTime SeasonEndAfter(DateTime now)
    {
        var (span, season) = (now - Anchor, TimeSpan.FromDays(SeasonDays));
        while (span.TotalDays > SeasonDays)
            span -= season;
        return now + (season - span);
    }

    /// <summary>Schedules the season when none is, and answers its end.</summary>
    public static DateTime ScheduleSeason()
    {
        if (EndDate == DateTimeMin)
            Player.SetDateTime(Key.ZephanPassEndDate, SeasonEndAfter(Clock.Now));
        return EndDate;
    }

    /// <summary>The stage in progress for a key total, walking up from a stage that it has reached.</summary>
    public static int StageFor(int keys, int from)
    {
        var needed = Total(from - 1);
        if (keys - needed < Target(from))
            return from;

        for (var stage = from; stage < Stages.Count; stage++)
        {
            needed += Stages[stage].TargetNum;
            if (needed > keys)
                return stage;
        }

        return LastStage;
    }

    /// <summary>How many rewards wait to be claimed among the stages that the shown keys have reached.</summary>
    public static int CountUnclaimed()
    {
        var count = 0;
        WalkReached(Math.Max(ShownKeys, 0), (stage, row) =>
        {
            if (HasFreeReward(row) && !IsFreeClaimed(stage))
                count++;
            if (IsActivated && !IsZephanClaimed(stage))
                count++;
            return true;
        });
        return count;
    }

    /// <summary>Whether any reward waits; the welcome reward does from the first moment of a season.</summary>
    public static bool HasUnclaimed()
    {
        if (!IsFreeClaimed(0))
            return true;

        var found = false;
        WalkReached(Math.Max(ShownKeys, 0), (stage, row) =>
        {
            found = (HasFreeReward(row) && !IsFreeClaimed(stage)) || (IsActivated && !IsZephanClaimed(stage));
            return !found;
        });
        return found;
    }

    /// <summary>
    /// Gathers what the ended season still owes, summed by kind, and clears the claim flags of the reached stages for
    /// the next season. Paid rewards are owed only with the pass.
    /// </summary>
    public static Dictionary<TotalItemType, int> CheckUnclaimedRewards()
    {
        var rewards = new Dictionary<TotalItemType, int>();
        var (activated, keys) = (IsActivated, TotalKeys);
        if (keys <= 0)
        {
            SetFreeClaimed(0, false);
            return rewards;
        }

        WalkReached(keys, (stage, row) =>
        {
            if (IsFreeClaimed(stage))
                SetFreeClaimed(stage, false);
            else
                Owe(row.FreeReward, row.FreeRewardNum, "FreePass");

            if (activated && !IsZephanClaimed(stage))
                Owe(row.ZephanReward, row.ZephanRewardNum, "ZephanPass");
            else
                SetZephanClaimed(stage, false);
            return true;
        });
        return rewards;

        void Owe(TotalItemType[] types, int[] nums, string source)
        {
            foreach (var (type, num) in types.Zip(nums).Where(pair => pair.First != TotalItemType.None))
            {
                rewards[type] = rewards.GetValueOrDefault(type) + num;
                if (type == TotalItemType.Coin)
                    GameManager.Firebase.RecordCoinGet(source, num);
                else
                    GameManager.Firebase.RecordLevelToolsGet(source, type, num);
            }
        }
    }

    /// <summary>Settles an ended season: grants and shows what it owes, clears it, then runs the next step.</summary>
    public static void GetUnclaimedRewards(Action callback)
    {
        var rewards = CheckUnclaimedRewards();
        if (rewards.Count == 0)
        {
            ResetZephanPassData();
            callback();
            return;
        }

        foreach (var (type, num) in rewards)
            RewardManager.Instance.AddNeedGetReward(type, num, saveData: true);
        ResetZephanPassData();
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false, callback);
    }

    public static void ResetZephanPassData()
    {
        Player.SetInt(Key.CurrentZephanPassIndex, 1);
        Player.SetInt(Key.TotalZephanPassKeyNum, 0);
        Player.SetInt(Key.MainMenuTotalZephanPassKeyNum, 0);
        Player.SetBool(Key.IsZephanPassActivated, false);
        Player.SetBool(Key.ShowedZephanPassUnlockMenu, false);
        Player.SetDateTime(Key.ZephanPassEndDate, DateTimeMin);
        ShownKeys = 0;
    }

    /// <summary>Announces the next season with the unlock menu. A clock set before the grid starts none.</summary>
    /// <returns>Whether the unlock menu was asked for.</returns>
    public static bool ShowZephanPassNewTerm(Action? onFail = null)
    {
        if (Clock.Now < Anchor)
            return false;

        Player.SetBool(Key.ShowedZephanPassUnlockMenu, true);
        Popups.Open(UnlockMenu, onFail: onFail);
        return true;
    }

    /// <summary>What every screen that sells the pass does once it is bought.</summary>
    public static void Activate()
    {
        SetZephanClaimed(0, true);
        Player.ChangeLifeLimit(LifeLimit);
    }

    /// <summary>Walks the stages that a number of keys reaches, while the visitor answers true.</summary>
    static void WalkReached(int keys, Func<int, ZephanPassData, bool> visit)
    {
        foreach (var (stage, row) in Stages.Index())
        {
            keys -= row.TargetNum;
            if (keys < 0 || !visit(stage, row) || keys <= 0)
                return;
        }
    }
}
