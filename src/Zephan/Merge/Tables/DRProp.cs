namespace Zephan.Merge;

/// <summary>One prop of the merge board: its picture, what it sells for, and its words.</summary>
public sealed class DRProp : KeyedDataRow
{
    /// <summary>The prop's picture, and the kind of view that shows it.</summary>
    public string AssetName { get; private set; } = "";

    public int SalePrice { get; private set; }

    public string PropName { get; private set; } = "";

    /// <summary>"null" when the prop has none.</summary>
    public string PropDescription { get; private set; } = "";

    protected override void ReadColumns(string[] columns) =>
        (AssetName, SalePrice, PropName, PropDescription) = (columns[3], MergeCells.Int(columns[4]), columns[5], columns[6]);
}
