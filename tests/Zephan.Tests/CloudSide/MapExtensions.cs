namespace Zephan.Tests.CloudSide;

/// <summary>Fixtures of documents, written as a base and its differences.</summary>
static class MapExtensions
{
    public static Dictionary<string, object?> Merged(this Dictionary<string, object?> map, params (string Name, object? Value)[] fields)
    {
        var merged = new Dictionary<string, object?>(map);
        foreach (var (name, value) in fields)
            merged[name] = value;
        return merged;
    }
}
