namespace Zephan.Services;

/// <summary>
/// The documents of one collection with the values of their fields laid out side by side, a column a field, so that a
/// query reads a few arrays instead of every document's map. A value that a column cannot hold exactly is marked, and
/// the query looks at that document's map itself.
/// </summary>
sealed class IndexedDocuments(IReadOnlyList<DocumentSnapshot> documents)
{
    /// <summary>The kinds in a column: the ranks of <see cref="QueryEvaluator.Compare"/>, and two marks of its own.</summary>
    public const byte Missing = 255, Elsewhere = 254;

    // Whole numbers past this are not all doubles, so their order is left to the maps.
    const double ExactWhole = 1L << 53;

    readonly Dictionary<string, Column> columns = new(StringComparer.Ordinal);

    public IReadOnlyList<DocumentSnapshot> Documents { get; } = documents;

    public string[] Ids { get; } = [.. documents.Select(document => document.Path.Id)];

    public Column Of(string field)
    {
        if (columns.TryGetValue(field, out var column))
            return column;
        column = new Column(Documents.Count);
        for (var index = 0; index < Documents.Count; index++)
        {
            var value = Documents[index].Data!.TryGetValue(field, out var found) ? found : Absent.Value;
            (column.Kinds[index], column.Numbers[index], column.Texts[index]) = value switch
            {
                Absent => (Missing, 0d, (string?)null),
                null => ((byte)0, 0d, (string?)null),
                bool flag => ((byte)1, flag ? 1d : 0d, (string?)null),
                long whole when Math.Abs(whole) <= ExactWhole => ((byte)2, (double)whole, (string?)null),
                double real when !double.IsNaN(real) => ((byte)2, real, (string?)null),
                string text => ((byte)4, 0d, text),
                _ => (Elsewhere, 0d, (string?)null),
            };
        }

        columns[field] = column;
        return column;
    }

    public sealed class Column(int count)
    {
        public byte[] Kinds { get; } = new byte[count];

        public double[] Numbers { get; } = new double[count];

        public string?[] Texts { get; } = new string?[count];

        /// <summary>How the value of one document compares with another value in a column's terms.</summary>
        public int Compare(int index, byte kind, double number, string? text) =>
            Kinds[index] != kind ? Kinds[index].CompareTo(kind)
            : kind == 4 ? string.CompareOrdinal(Texts[index], text)
            : Numbers[index].CompareTo(number);
    }

    sealed class Absent
    {
        public static readonly Absent Value = new();
    }
}
