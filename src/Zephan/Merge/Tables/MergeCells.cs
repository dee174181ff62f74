using System.Globalization;

namespace Zephan.Merge;

/// <summary>Reads the cells of the merge tables: numbers with a point, and lists inside one cell.</summary>
static class MergeCells
{
    public static int Int(string cell) => CommaList.ParseInt(cell);

    public static float Float(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Every piece must be a number; an empty cell is an empty list.</summary>
    public static List<int> Ints(string cell, char separator) =>
        cell.Length == 0 ? [] : [.. cell.Split(separator).Select(Int)];

    /// <summary>Task links name no task with 0 or less.</summary>
    public static List<int> Links(string cell) => [.. Ints(cell, ',').Where(id => id > 0)];
}
