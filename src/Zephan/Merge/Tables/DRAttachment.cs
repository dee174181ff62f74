namespace Zephan.Merge;

/// <summary>What can lie over a prop: a packing box or a web. The name's first part names the kind.</summary>
public sealed class DRAttachment : KeyedDataRow
{
    public string AssetName { get; private set; } = "";

    /// <summary>"null" when there is none.</summary>
    public string Description { get; private set; } = "";

    protected override void ReadColumns(string[] columns) => (AssetName, Description) = (columns[3], columns[4]);
}
