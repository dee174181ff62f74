namespace Zephan.Merge;

/// <summary>The first props that the generators of a route give, in order; the id is the route's.</summary>
public sealed class DRPropInitialGenerateOrder : KeyedDataRow
{
    public List<int> PropsIdOrder { get; private set; } = [];

    protected override void ReadColumns(string[] columns) => PropsIdOrder = MergeCells.Ints(columns[3], '_');
}
