using AppFramework.DataTable;

namespace Zephan.Merge;

/// <summary>The rule of the star chain, which the strip's unit and the reward list share.</summary>
public static class MergeChain
{
    /// <summary>The current step; with none chosen yet, the first, which is saved. None once the chain is done.</summary>
    public static DRMergeRewardTask? CurrentRow(IDataTable<DRMergeRewardTask> rows, ref int currentId)
    {
        if (currentId > 0)
            return rows.GetDataRow(currentId);
        if (currentId < 0 || rows.MinIdDataRow is not { } first)
            return null;
        currentId = first.Id;
        GameManager.MergePlayerData.CurMergeRewardTaskId = currentId;
        return first;
    }

    /// <summary>The stars gathered less the cost of every step before the current one.</summary>
    public static int Progress(IDataTable<DRMergeRewardTask> rows, int currentId, int stars) =>
        stars - rows.TakeWhile(row => row.Id < currentId).Sum(static row => row.StarConsumedNum);

    public static string Picture(DRMergeRewardTask row) => row.RewardType == MergeItemType.Item
        ? GameUtility.GetRewardSpriteKey((TotalItemType)row.RewardId, row.RewardNum)
        : MergeTables.Prop(row.RewardId) is { } prop ? Prop.Picture(prop.AssetName) : "MergeProp";

    /// <summary>Items go to the player at once and are shown later; props join the waiting props.</summary>
    public static void Grant(DRMergeRewardTask row)
    {
        var data = GameManager.MergePlayerData;
        if (row.RewardType == MergeItemType.Item)
        {
            var item = (TotalItemType)row.RewardId;
            RewardManager.Instance.AddNeedGetReward(item, row.RewardNum, true);
            if (item == TotalItemType.Coin)
                FirebaseExtension.RecordCoinGet(GameManager.Firebase, data.CoinSource, row.RewardNum);
            else
                FirebaseExtension.RecordLevelToolsGet(GameManager.Firebase, data.CoinSource, item, row.RewardNum);
            return;
        }

        for (var i = 0; i < row.RewardNum; i++)
            data.AddAdditionalPropIdLast(row.RewardId);
    }
}
