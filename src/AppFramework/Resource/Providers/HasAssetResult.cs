namespace AppFramework.Resource;

/// <summary>Whether an asset could be loaded now.</summary>
public enum HasAssetResult : byte
{
    NotExist,
    NotReady,
    NeedDownload,
    AssetOnDisk,
}
