namespace Zephan.Merge;

/// <summary>A prop that gives props by itself into the free squares beside it, and restores over time.</summary>
public sealed class DRPropAutoGenerate : KeyedDataRow
{
    public List<int> GeneratePropsId { get; private set; } = [];

    public List<int> GeneratePropsRatio { get; private set; } = [];

    public float RestorePropMinutes { get; private set; }

    public int RestorePropNum { get; private set; }

    public int MaxCapacity { get; private set; }

    public int InitialCapacity { get; private set; }

    protected override void ReadColumns(string[] columns)
    {
        (GeneratePropsId, GeneratePropsRatio) = (MergeCells.Ints(columns[3], ','), MergeCells.Ints(columns[4], ','));
        (RestorePropMinutes, RestorePropNum) = (MergeCells.Float(columns[5]), MergeCells.Int(columns[6]));
        (MaxCapacity, InitialCapacity) = (MergeCells.Int(columns[7]), MergeCells.Int(columns[8]));
    }
}
