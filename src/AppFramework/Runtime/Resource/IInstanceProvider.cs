using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Makes nodes from loaded prefabs, and destroys them.</summary>
public interface IInstanceProvider
{
    Node ProvideInstance(ResourceOperationHandle<Prefab> assetHandle, InstantiationParameters instantiationParameters);

    void ReleaseInstance(Node instance);
}
