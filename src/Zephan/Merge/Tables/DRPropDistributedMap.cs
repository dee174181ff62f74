namespace Zephan.Merge;

/// <summary>One row of the board as a new event lays it out: a prop, and perhaps an attachment, per column.</summary>
public sealed class DRPropDistributedMap : KeyedDataRow
{
    public const int ColumnCount = 7;

    public int[] PropsId { get; } = new int[ColumnCount];

    public int[] AttachmentsId { get; } = new int[ColumnCount];

    // The cells start at the column that other tables leave for a note.
    protected override void ReadColumns(string[] columns)
    {
        for (var column = 0; column < ColumnCount; column++)
        {
            var pieces = columns[2 + column].Split('/', StringSplitOptions.RemoveEmptyEntries);
            PropsId[column] = MergeCells.Int(pieces[0]);
            AttachmentsId[column] = pieces.Length > 1 ? MergeCells.Int(pieces[1]) : 0;
        }
    }
}
