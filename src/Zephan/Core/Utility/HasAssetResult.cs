namespace Zephan.Core;

/// <summary>Whether an asset can be loaded now.</summary>
public enum HasAssetResult
{
    NotExist = 0,
    NeedDownload = 1,
    NotReady = 2,
    AssetOnDisk = 3,
}
