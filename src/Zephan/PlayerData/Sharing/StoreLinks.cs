namespace Zephan.PlayerData;

/// <summary>The store pages that the game points at.</summary>
public static class StoreLinks
{
    /// <summary>The game's own package on the store.</summary>
    public const string PackageId = "tarnwick.vostrel.pellocast.zephan.lumo";

    /// <summary>The maker's other game.</summary>
    public const string OtherGamePackageId = "tarnwick.merge.feldmoor";

    /// <summary>The store's web host, for those who receive a shared text.</summary>
    public const string StoreWebHost = "https://play.google.com";

    /// <summary>A package's page in the store's own application.</summary>
    public static string StorePage(string packageId) => "market://details?id=" + packageId;

    /// <summary>The game's public page on the web.</summary>
    public static string WebStorePage => $"{StoreWebHost}/store/apps/details?id={PackageId}";
}
