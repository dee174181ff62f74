/*
 * Loads assets, checks for them and makes prefab instances by address, using two providers created
 * from class names in OnAttached. Locate turns an address into a location, and the module runs the
 * operations and counts their references. InstantiateAsync first loads the prefab, then lets an
 * InstanceOperation build the node, which Track records in instances. That table lets a node be
 * released without its handle, and lets instances destroyed with their scene give up their loads.
 */
using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Loads assets and makes instances by address. Whoever asked for one releases it, by its handle or by itself.</summary>
public sealed class ResourceComponent : ModuleComponent<IResourceManager>
{
    /// <summary>
    /// The check has a provider id of its own, so its location differs from that of a load of the
    /// same address.
    /// </summary>
    const string LocationId = "0", LoadProviderId = "0", CheckProviderId = "1";

    /// <summary>
    /// Maps each living instance to the handle that releases it; releasing by node or by handle
    /// must remove the entry.
    /// </summary>
    readonly Dictionary<Node, ResourceOperationHandle> instances = [];
    /// <summary>
    /// Both providers are null until OnAttached, so nothing can be requested earlier.
    /// </summary>
    IResourceProvider resourceProvider = null!;
    IInstanceProvider instanceProvider = null!;

    public string ResourceHelperTypeName { get; init; } = typeof(AddressableProvider).FullName!;

    public string InstanceHelperTypeName { get; init; } = typeof(InstanceProvider).FullName!;

    public ResourceOperationHandle<T> LoadAssetAsync<T>(string address) =>
        Module.LoadAssetAsync<T>(resourceProvider, Locate<T>(address, LoadProviderId));

    /// <summary>
    /// Sprite "coin" in atlas "icons" becomes the address "icons[coin]".
    /// </summary>
    public ResourceOperationHandle<Picture> LoadAtlasSpriteAsync(string spriteName, string atlasName) =>
        LoadAssetAsync<Picture>($"{atlasName}[{spriteName}]");

    public ResourceOperationHandle<HasAssetResult> HasAssetAsync<T>(string address) => string.IsNullOrEmpty(address)
        ? throw new AppFrameworkException("HasAssetAsync fail - assetName is invalid!")
        : Module.HasAssetAsync(resourceProvider, Locate<T>(address, CheckProviderId));

    /// <summary>An invalid handle is ignored.</summary>
    public void Release(ResourceOperationHandle handle) => ReleaseInstance(handle);

    public void Release<T>(T asset) where T : class? => Module.Release(asset);

    public ResourceOperationHandle<Node> InstantiateAsync(
        string address, Node? parent = null, bool instantiateInWorldSpace = false) =>
        InstantiateAsync(address, new InstantiationParameters(parent, instantiateInWorldSpace));

    public ResourceOperationHandle<Node> InstantiateAsync(string address, Vector2 position, float rotation, Node? parent) =>
        InstantiateAsync(address, new InstantiationParameters(position, rotation, parent));

    /// <summary>If the prefab is already loaded, the instance exists when this returns; its callbacks still come later.</summary>
    public ResourceOperationHandle<Node> InstantiateAsync(string address, InstantiationParameters parameters)
    {
        var load = LoadAssetAsync<Prefab>(address);
        var operation = new InstanceOperation(instanceProvider, load, parameters);
        // Subscribed before the operation starts, so that its completion cannot be missed.
        operation.Completed += Track;
        // The load is passed as the dependency to wait for. The operation releases it when it is
        // destroyed, so the caller releases only the instance's handle.
        return Module.StartOperation(operation, load);
    }

    /// <returns>False for a node that was not made here.</returns>
    public bool ReleaseInstance(Node? instance)
    {
        // The entry is removed first, so a second release of the same node finds nothing and
        // returns false.
        if (instance != null)
            return instances.Remove(instance, out var handle) && ReleaseInstance(handle);

        Log.Warning("ResourceComponent.ReleaseInstance() - trying to release null object.");
        return false;
    }

    /// <returns>False for an invalid handle.</returns>
    public bool ReleaseInstance(ResourceOperationHandle handle)
    {
        if (!handle.IsValid())
            return false;
        // Result may be an asset or null as well; only a node can have an entry here.
        if (handle.Result is Node instance)
            instances.Remove(instance);
        Module.Release(handle);
        return true;
    }

    protected override void OnAttached()
    {
        resourceProvider = Helper.Create<IResourceProvider>(ResourceHelperTypeName, "resource provider");
        instanceProvider = Helper.Create<IInstanceProvider>(InstanceHelperTypeName, "instance provider");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Stage outlives this component, so OnDestroyed must take the handler off again.
        Stage.SceneUnloaded += ReleaseDestroyedInstances;
    }

    protected override void OnDestroyed() => Stage.SceneUnloaded -= ReleaseDestroyedInstances;

    /// <summary>
    /// A null address becomes an empty one. The type argument travels with the location and tells
    /// the provider what kind of asset to look for.
    /// </summary>
    static ResourceLocationBase Locate<T>(string? address, string providerId) =>
        new(address ?? "", LocationId, providerId, typeof(T));

    /// <summary>
    /// A failed operation has a null Result and is not recorded. The Destroyed handler clears the
    /// entry when the operation ends by some way other than ReleaseInstance.
    /// </summary>
    void Track(ResourceOperationHandle<Node> handle)
    {
        // With nothing but the running reference left, the caller has let go already and the instance is about to go.
        if (handle is { Result: { } instance, ReferenceCount: > 1 } && instances.TryAdd(instance, handle))
            handle.Destroyed += _ => instances.Remove(instance);
    }

    /// <summary>
    /// A node destroyed with its scene does not release its handle by itself, so the prefab's load
    /// would stay held without this pass.
    /// </summary>
    void ReleaseDestroyedInstances()
    {
        // Copied to an array first, because ReleaseInstance removes entries from the dictionary
        // being read.
        foreach (var instance in instances.Keys.Where(instance => instance.IsDestroyed).ToArray())
            ReleaseInstance(instance);
    }
}
