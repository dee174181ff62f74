using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Provides the engine's assets by their addresses, always in a later frame.</summary>
public sealed class AddressableProvider : IResourceProvider
{
    public void CheckAsset(ProvideHandle provideHandle) =>
        Stage.Later(() => provideHandle.Complete(Check(provideHandle.Location), status: true));

    public void Provide<TObject>(ProvideHandle provideHandle) =>
        Assets.Load(provideHandle.Location.PrimaryKey, typeof(TObject))
            .Then(load => provideHandle.Complete(load.Succeeded ? (TObject?)load.Result : default, load.Succeeded, load.Error));

    /// <summary>The engine keeps what it has loaded, so there is nothing to give back.</summary>
    public void Release(IResourceLocation location, object? asset) { }

    static HasAssetResult Check(IResourceLocation location) =>
        Assets.Find(location.PrimaryKey, location.ResourceType) == null ? HasAssetResult.NotExist
        : Downloads.SizeOf(location.PrimaryKey) > 0 ? HasAssetResult.NeedDownload
        : HasAssetResult.AssetOnDisk;
}
