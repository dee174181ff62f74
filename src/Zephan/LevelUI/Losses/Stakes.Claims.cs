/*
 * Works out which rewards a win in this level would release. AddClaims, called last by the Stakes
 * constructor, tests the current map task and then the current pass stage with Completes, and adds
 * a Claim for each that the win would finish. LossList pictures the first claim and uses their
 * number only to choose its caption.
 */
using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

// The task and the stage of the pass that this very level would complete.
partial class Stakes
{
    const string PassIcon = "ZephanPassTaskIcon";
    const int BonusStageCoins = 100;

    /// <summary>Only the first is pictured.</summary>
    public List<Claim> Claims { get; } = [];

    static RewardTask? MapTask => Tasks.BallEliminationTaskManager.CurrentTask;

    static DTZephanPassData Pass => GameManager.DataTable.GetDataTable<DTZephanPassData>()![0]!;

    static int PassStage => Player.GetInt(Key.CurrentZephanPassIndex, 1);

    static int KeysHeld => Player.GetInt(Key.TotalZephanPassKeyNum);

    /// <summary>
    /// True only if this very gain crosses the line: with 10 needed, 8 held and 2 gained it does,
    /// but 10 held is already complete.
    /// </summary>
    static bool Completes(int held, int gain, int need) => held < need && held + gain >= need;

    static Claim? PassClaim(ZephanPassData stage)
    {
        // Past the last stage the bonus coins are the reward; before it, this claim only lends its
        // icon and total to the copies below.
        var claim = new Claim(PassIcon, stage.TargetNum, [TotalItemType.Coin], [BonusStageCoins]);
        if (PassStage > LastPassStage)
            return claim;
        // Neither an empty list nor a lone None counts as a reward. The free one goes first, the
        // other needs an activated pass, and with neither there is no claim.
        if (stage.FreeReward is not ([] or [TotalItemType.None]))
            return claim with { Rewards = stage.FreeReward, Amounts = stage.FreeRewardNum, Chest = "ZephanPassChest1" };
        if (Player.GetBool(Key.IsZephanPassActivated) && stage.ZephanReward is not ([] or [TotalItemType.None]))
            return claim with { Rewards = stage.ZephanReward, Amounts = stage.ZephanRewardNum, Chest = "ZephanPassChest2" };
        return null;
    }

    void AddClaims()
    {
        // The gain comes from TaskLoss, so it is doubled during double reward time, just as the
        // loss list shows it.
        if (MapTask is { } task && Tasks.BallEliminationTaskManager.DataTable is { } table
            && TaskLoss(task.Target) is var collected
            && Completes(Player.GetInt(Key.BallEliminationTaskEliminationNum), collected.Count, table.GetNeedEliminationNum(task.Index)))
            Claims.Add(new Claim(collected.Sprite, task.TargetNum, task.Reward, task.RewardNum));

        // If the task has made a claim, that same claim is added again, which raises the number to
        // two and brings the plural caption; PassClaim is asked only when there is none.
        if (CheckZephanPassLost() && Completes(KeysHeld, Medals, Pass.GetTotalTargetKey(PassStage))
            && Pass.GetZephanPassDatas().ElementAtOrDefault(PassStage) is { } stage
            && (Claims.FirstOrDefault() ?? PassClaim(stage)) is { } claim)
            Claims.Add(claim);
    }

    /// <param name="Chest">Stands for several rewards, in place of a task's usual chest.</param>
    public sealed record Claim(
        string Icon, int Total, IReadOnlyList<TotalItemType> Rewards, IReadOnlyList<int> Amounts, string? Chest = null);
}
