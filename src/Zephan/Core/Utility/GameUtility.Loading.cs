/*
 * Starts loads and instantiations through Assets and turns their outcome into callbacks. Report is
 * the common end: it ignores a handle that is no longer valid, passes a result to the success
 * action, and otherwise logs and calls the failure action. Callers keep the returned handle and
 * give it back through the unload methods.
 */
namespace Zephan.Core;

// Every load answers in a later frame, unless its caller has given the handle back by then.
public static partial class GameUtility
{
    public const string GeneralAtlas = "GeneralAtlas", MenuAtlas = "MenuAtlas";

    const string InstantiateFailure = "Instantiate {0} Object fail";

    /// <summary>
    /// Judges by the download size: 0 or less means on disk. A positive size gives NotReady while
    /// that asset is downloading and NeedDownload otherwise; a failed size query gives NotExist. An
    /// empty name throws at once, without a callback.
    /// </summary>
    public static void HasAsset(string assetName, Action<HasAssetResult>? callback)
    {
        if (string.IsNullOrEmpty(assetName))
            throw new ArgumentException("Asset name is invalid.");
        GameManager.Download.GetDownloadSize(assetName,
            size => callback?.Invoke(
                size <= 0 ? HasAssetResult.AssetOnDisk
                : GameManager.Download.IsDownloading(assetName) ? HasAssetResult.NotReady
                : HasAssetResult.NeedDownload),
            _ => callback?.Invoke(HasAssetResult.NotExist));
    }

    /// <summary>Calls back also after a failure, with nothing.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(string address, Action<T?>? completeAction) where T : class
    {
        // Success and failure both end in Complete, so the receiver tells them apart by null
        // alone.
        return LoadAssetAsync<T>(address, Complete, () => Complete(null));

        void Complete(T? asset)
        {
            try
            {
                completeAction?.Invoke(asset);
            }
            catch (Exception error)
            {
                // An exception from the receiver stops here and is logged and recorded with the
                // address. It does not lead to a second call with null.
                Log.Error("The receiver of {0} failed: {1}", address, error);
                GameManager.Firebase.RecordMessageByEventWithParameter(
                    Constant.AnalyticsEvent.LoadAsset_CompleteError, new Parameter("assetAddress", address));
            }
        }
    }

    public static AssetHandle<T> LoadAssetAsync<T>(string address, Action<T>? successAction, Action? failAction)
        where T : class =>
        Assets.Load<T>(address).Report(successAction, failAction, "load {0} targetImage fail");

    /// <summary>
    /// The picture's address joins both names: key Star in MenuAtlas loads MenuAtlas[Star].
    /// </summary>
    public static AssetHandle<Picture> LoadSpriteAsync(
        string spriteKey, string atlasName, Action<Picture?>? completeAction) =>
        LoadAssetAsync(GetAltasSpriteName(spriteKey, atlasName), completeAction);

    public static AssetHandle<Picture> LoadGeneralSpriteAsync(string spriteKey, Action<Picture?>? completeAction) =>
        LoadSpriteAsync(spriteKey, GeneralAtlas, completeAction);

    public static AssetHandle<Picture> LoadMenuSpriteAsync(string spriteKey, Action<Picture?>? completeAction) =>
        LoadSpriteAsync(spriteKey, MenuAtlas, completeAction);

    /// <summary>
    /// Unlike the loads with a single callback, this does not catch what the actions throw.
    /// </summary>
    public static AssetHandle<Node> InstantiateAsync(
        string address, Node? parent, Action<Node>? successAction, Action? failAction = null) =>
        Assets.Instantiate(address, parent).Report(successAction, failAction, InstantiateFailure);

    /// <summary>Calls back also after a failure, with nothing.</summary>
    public static AssetHandle<Node> InstantiateAsync(
        string address, Vector2 position, float rotation, Node? parent, Action<Node?>? completeAction) =>
        Assets.Instantiate(address, parent, position)
            .Then(done => done.Result?.WorldRotation = rotation)
            .Report(completeAction, () => completeAction?.Invoke(null), InstantiateFailure);

    /// <summary>A handle that is empty or already given back is ignored.</summary>
    public static void UnloadAssetAsync(AssetHandle? handle) => handle?.Release();

    /// <inheritdoc cref="UnloadAssetAsync"/>
    public static void UnloadInstance(AssetHandle? handle) => handle?.Release();

    /// <summary>
    /// Destroys the node itself, for callers that hold no handle; null is ignored.
    /// </summary>
    public static void UnloadInstance(Node? instance) => instance?.Destroy();

    static AssetHandle<T> Report<T>(
        this AssetHandle<T> handle, Action<T>? success, Action? failure, string failureFormat)
        where T : class => handle.Then(done =>
    {
        // A handle given back before it finished gets neither callback and no log entry.
        if (!done.IsValid)
            return;
        // Success is judged by the result alone: a handle that ends without one counts as failed.
        if (done.Result is { } result)
        {
            success?.Invoke(result);
            return;
        }
        Log.Error(failureFormat, done.Address);
        failure?.Invoke();
    });
}
