/*
 * Feeds a table's text to its owner line by line, and reports a bad row or an exception as a
 * warning and a false result.
 */
using AppFramework.DataTable;

namespace AppFramework.Runtime;

/// <summary>Parses a table of one row to a line. Lines that start with "#" are comments.</summary>
public sealed class DefaultDataTableHelper : DataTableHelperBase
{
    public override bool ParseData(DataTableBase owner, string dataString)
    {
        try
        {
            for (var position = 0; dataString.ReadLine(ref position) is { } line;)
            {
                // Comment lines never reach AddDataRow. The first refused line ends the parse, and
                // the rows added before it are not taken back here.
                if (line.StartsWith('#') || owner.AddDataRow(line))
                    continue;
                Log.Warning("Can not parse data row string '{0}'.", line);
                return false;
            }
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("Can not parse data table string with exception '{0}'.", error);
            return false;
        }
    }
}
