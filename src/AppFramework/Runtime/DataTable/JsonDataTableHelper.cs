using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using AppFramework.DataTable;

namespace AppFramework.Runtime;

/// <summary>Parses a table that is one JSON document, whose members are named as those of the table's class.</summary>
public sealed class JsonDataTableHelper : DataTableHelperBase
{
    static readonly JsonSerializerOptions ByReflection = new() { IncludeFields = true };

    JsonSerializerOptions options = ByReflection;

    /// <summary>
    /// Where the tables' classes are described, such as a context generated for them; a table whose class it does not
    /// describe fails to read. Unset, each class is found by reflection as its table is first read.
    /// </summary>
    public IJsonTypeInfoResolver? Types
    {
        get => options == ByReflection ? null : options.TypeInfoResolver;
        set => options = value is null ? ByReflection : new() { IncludeFields = true, TypeInfoResolver = value };
    }

    public override bool ParseData(DataTableBase owner, string dataString)
    {
        try
        {
            if (JsonSerializer.Deserialize(dataString, owner.Type, options) is { } data && owner.AddDataRow(data))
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
