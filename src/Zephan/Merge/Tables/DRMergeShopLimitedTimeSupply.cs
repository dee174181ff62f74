namespace Zephan.Merge;

/// <summary>A prop that a slot of the merge shop may offer for a day; the id is the prop's.</summary>
public sealed class DRMergeShopLimitedTimeSupply : KeyedDataRow
{
    /// <summary>How many can be bought while it is offered.</summary>
    public int LimitTime { get; private set; }

    public int Price { get; private set; }

    /// <summary>The slot, from 1 to 6, whose draw may pick it.</summary>
    public int Category { get; private set; }

    protected override void ReadColumns(string[] columns) =>
        (LimitTime, Price, Category) = (MergeCells.Int(columns[3]), MergeCells.Int(columns[4]), MergeCells.Int(columns[5]));
}
