using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Builds every instance anew, and destroys it at the end of the frame in which it is released.</summary>
public sealed class InstanceProvider : IInstanceProvider
{
    public Node ProvideInstance(ResourceOperationHandle<Prefab> assetHandle, InstantiationParameters instantiationParameters) =>
        instantiationParameters.Instantiate(assetHandle.Result);

    public void ReleaseInstance(Node instance) => instance.Destroy();
}
