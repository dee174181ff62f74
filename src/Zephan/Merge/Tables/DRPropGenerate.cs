namespace Zephan.Merge;

/// <summary>A generator that gives a prop each time the player taps it, for energy.</summary>
public sealed class DRPropGenerate : KeyedDataRow
{
    public List<int> GeneratePropsId { get; private set; } = [];

    /// <summary>The weight of each prop, in the same order.</summary>
    public List<int> GeneratePropsRatio { get; private set; } = [];

    /// <summary>Minutes per step of restoring; 0 or less restores nothing.</summary>
    public float RestorePropMinutes { get; private set; }

    public int RestorePropNum { get; private set; }

    public int MaxCapacity { get; private set; }

    public int InitialCapacity { get; private set; }

    public int EnergyConsumedForGeneration { get; private set; }

    /// <summary>What a generator that does not restore becomes when it is used up; 0 makes it vanish.</summary>
    public int UseUpCovertToPropsId { get; private set; }

    /// <summary>Minutes of unlocking before the first use; 0 for none.</summary>
    public float UnlockTime { get; private set; }

    protected override void ReadColumns(string[] columns)
    {
        (GeneratePropsId, GeneratePropsRatio) = (MergeCells.Ints(columns[3], ','), MergeCells.Ints(columns[4], ','));
        (RestorePropMinutes, RestorePropNum) = (MergeCells.Float(columns[5]), MergeCells.Int(columns[6]));
        (MaxCapacity, InitialCapacity) = (MergeCells.Int(columns[7]), MergeCells.Int(columns[8]));
        (EnergyConsumedForGeneration, UseUpCovertToPropsId) = (MergeCells.Int(columns[9]), MergeCells.Int(columns[10]));
        UnlockTime = MergeCells.Float(columns[11]);
    }
}
