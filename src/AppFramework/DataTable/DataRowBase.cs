/*
 * Gives rows a fallback parser that logs a warning and refuses the line, so a row class read from
 * text must override it.
 */
namespace AppFramework.DataTable;

/// <summary>The base of the game's rows.</summary>
public abstract class DataRowBase : IDataRow
{
    public abstract int Id { get; }

    public virtual bool ParseDataRow(string dataRowString)
    {
        Log.Warning("Not implemented ParseDataRow(string dataRowString, object userData).");
        return false;
    }
}
