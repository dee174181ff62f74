using System.Text.Json;
using AppFramework.DataTable;

namespace AppFramework.Runtime;

/// <summary>Parses a table that is one JSON document, whose members are named as those of the table's class.</summary>
public sealed class JsonDataTableHelper : DataTableHelperBase
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public override bool ParseData(DataTableBase owner, string dataString)
    {
        try
        {
            if (JsonSerializer.Deserialize(dataString, owner.Type, Options) is { } data && owner.AddDataRow(data))
                return true;
            Log.Warning("Can not parse data json string '{0}'.", dataString);
        }
        catch (Exception error)
        {
            Log.Warning("Can not parse json data table string with exception '{0}'.", error);
        }
        return false;
    }
}
