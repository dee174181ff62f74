using AppFramework.DataTable;

namespace Zephan.PlayerData;

/// <summary>A row of a tab-separated table. Its first column is left for the comment mark; its second holds the id.</summary>
public abstract class KeyedDataRow : DataRowBase
{
    int id;

    public sealed override int Id => id;

    public sealed override bool ParseDataRow(string dataRowString)
    {
        var columns = DataTableExtension.SplitColumns(dataRowString);
        id = CommaList.ParseInt(columns[1]);
        ReadColumns(columns);
        return true;
    }

    protected virtual void ReadColumns(string[] columns) { }
}
