namespace Zephan.Merge;

/// <summary>A merge route: the props from rank 1 up, each made from two of the one before.</summary>
public sealed class DRPropMerge : KeyedDataRow
{
    public string RouteName { get; private set; } = "";

    public List<int> MergeRoute { get; } = [];

    protected override void ReadColumns(string[] columns)
    {
        RouteName = columns[3];
        MergeRoute.Clear();
        MergeRoute.AddRange(columns.Skip(4).Where(cell => cell.Length > 0).Select(MergeCells.Int));
    }
}
