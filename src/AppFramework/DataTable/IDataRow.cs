namespace AppFramework.DataTable;

/// <summary>A row of a table that is read from one line of text.</summary>
public interface IDataRow
{
    int Id { get; }

    bool ParseDataRow(string dataRowString);
}
