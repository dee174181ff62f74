namespace AppFramework.DataTable;

/// <summary>The form of a row: columns parted by tabs, each of which may stand in double quotes.</summary>
public static class DataTableExtension
{
    public static readonly char[] DataSplitSeparators = ['\t'];
    public static readonly char[] DataTrimSeparators = ['"'];

    public static string[] SplitColumns(string row) =>
        Array.ConvertAll(row.Split(DataSplitSeparators), column => column.Trim(DataTrimSeparators));
}
