using AppFramework.Resource;
using Zephan.Services;

namespace AppFramework.Runtime;

/// <summary>Provides the engine's assets by their addresses, always in a later frame.</summary>
public sealed class AddressableProvider : IResourceProvider
{
    public void CheckAsset(ProvideHandle provideHandle)
    {
        var location = provideHandle.Location;
        if (!Assets.Exists(location.PrimaryKey))
        {
            Stage.Later(() => provideHandle.Complete(HasAssetResult.NotExist, status: true));
            return;
        }

        Platform.ContentStore.GetDownloadSize(
            location.PrimaryKey,
            size => provideHandle.Complete(size > 0 ? HasAssetResult.NeedDownload : HasAssetResult.AssetOnDisk, status: true),
            error => provideHandle.Complete(HasAssetResult.NotReady, status: true, new Exception(error)));
    }

    public void Provide<TObject>(ProvideHandle provideHandle) => Stage.Later(() =>
    {
        var (asset, error) = Load<TObject>(provideHandle.Location.PrimaryKey);
        provideHandle.Complete(asset, status: error == null, error);
    });

    /// <summary>The engine keeps what it has loaded, so there is nothing to give back.</summary>
    public void Release(IResourceLocation location, object? asset) { }

    static (TObject? Asset, Exception? Error) Load<TObject>(string? address)
    {
        try
        {
            return Assets.Find(address ?? "", typeof(TObject)) is TObject asset
                ? (asset, null)
                : (default, new AppFrameworkException($"There is no {typeof(TObject).Name} at the address '{address}'."));
        }
        catch (Exception exception)
        {
            return (default, exception);
        }
    }
}
