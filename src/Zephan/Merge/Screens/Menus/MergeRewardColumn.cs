namespace Zephan.Merge;

/// <summary>One step of the star chain in the list: its number, its reward, and whether it is paid, current or ahead.</summary>
public static class MergeRewardColumn
{
    public const float Height = 150;

    public static Node Of(DRMergeRewardTask row, int currentId, int count)
    {
        var (isPaid, isCurrent) = (row.Id < currentId, row.Id == currentId);
        var amount = Kit.Number(row.RewardType == MergeItemType.Item ? "" : $"x{row.RewardNum}", out var amountText, 32).At(60, -40);
        if (row.RewardType == MergeItemType.Item)
            amountText.SetItemText(row.RewardNum, (TotalItemType)row.RewardId, false);
        var reward = Ui.Group(
                Ui.Picture(isCurrent ? "merge_chain_card" : "merge_task_card").Sized(200, 130),
                isPaid ? Ui.Icon("merge_tick", 70) : Ui.Icon(MergeChain.Picture(row), row.RewardType == MergeItemType.Item ? 84 : 104),
                isPaid ? null : amount,
                !isPaid && !isCurrent ? Ui.Icon("merge_lock", 48).At(-74, 44) : null)
            .Sized(200, 130);

        var index = MergeRewardMenu.IndexOf(row);
        var badge = Ui.Picture(isCurrent ? "button_amber" : isPaid ? "button_green" : "button_blue").Sized(110, 90).With(
            Kit.Number($"{index}", out _, 40));
        var line = Ui.Picture(index == 1 ? "merge_chain_end" : index == count ? "merge_chain_top" : "merge_chain_link").Sized(40, Height).At(-250, 0);
        return Ui.Group(line, badge.At(-250, 0), Ui.Row(6, Ui.Icon("merge_star", 50), Kit.Number($"{row.StarConsumedNum}", out _, 40)).At(-80, 0),
                reward.At(180, 0))
            .Sized(740, Height).Named($"Step{index}");
    }
}
