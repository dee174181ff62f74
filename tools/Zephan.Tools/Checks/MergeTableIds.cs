/*
 * Collects the prop ids named across the merge tables of one variant, each paired with a label of
 * where it stands, and yields a message for each pair whose id has no row in the prop table. The
 * attachments named by the board rows are then looked up in their own table. The tables come from
 * GameManager.DataTable, so they must have been read beforehand; TableCheck sees to that and asks
 * once per variant.
 */
using Zephan.Core;
using Zephan.Merge;

namespace Zephan.Tools;

/// <summary>Every id that a merge table names has its row: props in their own table, attachments in theirs.</summary>
static class MergeTableIds
{
    public static IEnumerable<string> Unknown(string tableName)
    {
        var tables = GameManager.DataTable;
        var props = tables.GetDataTable<DRProp>(tableName)!;
        // Used in the messages only; the look-ups keep the name as it was given.
        var variant = tableName.Length == 0 ? "standing" : tableName;
        // A generator's zeros and a board row's zeros and negatives are dropped as naming nothing.
        // In the other lists a 0 is looked up like any id. RewardId counts as a prop only where
        // RewardType says so.
        IEnumerable<(string Where, int Id)> named =
        [
            .. tables.GetDataTable<DRPropMerge>(tableName)!.SelectMany(route => route.MergeRoute.Select(id => ($"route {route.Id}", id))),
            .. tables.GetDataTable<DRPropGenerate>(tableName)!.SelectMany(row =>
                row.GeneratePropsId.Append(row.Id).Append(row.UseUpCovertToPropsId).Where(id => id != 0).Select(id => ($"generator {row.Id}", id))),
            .. tables.GetDataTable<DRPropAutoGenerate>(tableName)!.SelectMany(row => row.GeneratePropsId.Append(row.Id).Select(id => ($"generator {row.Id}", id))),
            .. tables.GetDataTable<DRPropInitialGenerateOrder>(tableName)!.SelectMany(row => row.PropsIdOrder.Select(id => ($"order {row.Id}", id))),
            .. tables.GetDataTable<DRPropDistributedMap>(tableName)!.SelectMany(row => row.PropsId.Where(id => id > 0).Select(id => ($"board row {row.Id}", id))),
            .. tables.GetDataTable<DRMergeTask>(tableName)!.SelectMany(row => row.MergeTaskPropsId.Select(id => ($"task {row.Id}", id))),
            .. tables.GetDataTable<DRMergeRewardTask>(tableName)!.Where(row => row.RewardType == MergeItemType.Prop).Select(row => ($"chain step {row.Id}", row.RewardId)),
            .. tables.GetDataTable<DRMergeShopLimitedTimeSupply>(tableName)!.Select(row => ("shop", row.Id)),
        ];
        // Distinct compares label and id together: a row that names a missing prop twice gives one
        // message, two rows that name it give two.
        foreach (var (where, id) in named.Where(entry => !props.HasDataRow(entry.Id)).Distinct())
            yield return $"The {variant} merge {where} names the prop {id}, which has no row.";

        var attachments = tables.GetDataTable<DRAttachment>(tableName)!;
        foreach (var row in tables.GetDataTable<DRPropDistributedMap>(tableName)!)
        {
            foreach (var id in row.AttachmentsId.Where(id => id > 0 && !attachments.HasDataRow(id)))
                yield return $"The {variant} merge board row {row.Id} names the attachment {id}, which has no row.";
        }
    }
}
