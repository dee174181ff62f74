namespace AppFramework.Resource;

/// <summary>Finds, loads and releases assets. It answers each request once, on the main thread, at once or later.</summary>
public interface IResourceProvider
{
    /// <summary>The answer is a <see cref="HasAssetResult"/>.</summary>
    void CheckAsset(ProvideHandle provideHandle);

    void Provide<TObject>(ProvideHandle provideHandle);

    void Release(IResourceLocation location, object? asset);
}
