namespace Zephan.Merge;

/// <summary>The stored props as the storage text holds them: one prop record each, joined by "$".</summary>
public static class StorageRecords
{
    public static List<string> Read(string text) => [.. text.Split('$', StringSplitOptions.RemoveEmptyEntries)];

    public static string Write(IEnumerable<string> records) => string.Join('$', records);
}
