using System.Text.Json;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>
/// What the cloud last took of each map of the save, kept on the device. A run can end before its changes go up: the
/// next run compares with these values rather than with the device's, so the changes still go with its first upload.
/// </summary>
public static class CloudCopies
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Starts the map's items at the device's values, then at the kept ones that read; answers the map's kept values
    /// (empty when the device keeps none).
    /// </summary>
    public static IReadOnlyDictionary<string, object?> Start(string node, IEnumerable<DataSaveInfo> items)
    {
        var kept = Stored().GetValueOrDefault(node) ?? [];
        foreach (var item in items)
        {
            item.Init();
            if (kept.TryGetValue(item.dataName, out var value))
                item.Load(value);
        }

        return kept;
    }

    /// <summary>The cloud now holds the items' known values (and these further ones) of the map.</summary>
    public static void Keep(string node, IEnumerable<DataSaveInfo> items, params (string Name, object Value)[] more)
    {
        var map = new Dictionary<string, object?>();
        foreach (var item in items.Where(item => item.Known is not null))
            map[item.dataName] = item.Known;
        foreach (var (name, value) in more)
            map[name] = value;

        var stored = Stored();
        stored[node] = map;
        Player.SetString(Key.CloudSaveCopies, JsonSerializer.Serialize(stored));
    }

    /// <summary>Every map that the device keeps, with the values that read; a text that does not read keeps none.</summary>
    static Dictionary<string, Dictionary<string, object?>> Stored()
    {
        var maps = new Dictionary<string, Dictionary<string, object?>>();
        using var document = Parse(Player.GetString(Key.CloudSaveCopies));
        if (document?.RootElement is not { ValueKind: JsonValueKind.Object } root)
            return maps;

        foreach (var node in root.EnumerateObject().Where(node => node.Value.ValueKind == JsonValueKind.Object))
        {
            var map = maps[node.Name] = [];
            foreach (var field in node.Value.EnumerateObject())
            {
                if (ValueOf(field.Value) is { } value)
                    map[field.Name] = value;
            }
        }

        return maps;
    }

    static JsonDocument? Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number when value.TryGetDouble(out var real) => real,
        _ => null,
    };
}
