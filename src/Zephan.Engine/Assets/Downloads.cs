namespace Zephan.Engine;

/// <summary>All content is local. For tests, an address can be made to need a download, which then takes some frames.</summary>
public static class Downloads
{
    static readonly Dictionary<string, long> Missing = [];

    /// <summary>At 0, a download stalls.</summary>
    public static long BytesPerFrame { get; set; } = 20_000;

    /// <summary>While true, every download fails.</summary>
    public static bool Fail { get; set; }

    public static void Require(string address, long bytes) => Missing[address] = bytes;

    /// <summary>The bytes still to download; null for an unknown address.</summary>
    public static long? SizeOf(string address) => Missing.TryGetValue(address, out var bytes) ? bytes : Assets.Exists(address) ? 0 : null;

    public static Download Start(string address) => new(address, SizeOf(address));

    internal static bool FetchNow(string address)
    {
        if (!Fail)
            Missing.Remove(address);
        return !Missing.ContainsKey(address);
    }
}
