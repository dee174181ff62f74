namespace Zephan.Merge;

/// <summary>A merge task: the props it wants on the board, the stars it pays, and where it stands among the others.</summary>
public sealed class DRMergeTask : KeyedDataRow
{
    public List<int> MergeTaskPropsId { get; private set; } = [];

    public List<int> MergeTaskPropsNum { get; private set; } = [];

    public int MergeTaskStarNum { get; private set; }

    /// <summary>Tasks to finish first; a root task has none.</summary>
    public List<int> PredecessorTasks { get; private set; } = [];

    /// <summary>Tasks that finishing this one brings in.</summary>
    public List<int> SupplementaryTasks { get; private set; } = [];

    protected override void ReadColumns(string[] columns)
    {
        (MergeTaskPropsId, MergeTaskPropsNum) = (MergeCells.Ints(columns[3], ','), MergeCells.Ints(columns[4], ','));
        MergeTaskStarNum = MergeCells.Int(columns[5]);
        (PredecessorTasks, SupplementaryTasks) = (MergeCells.Links(columns[6]), MergeCells.Links(columns[7]));
    }
}
