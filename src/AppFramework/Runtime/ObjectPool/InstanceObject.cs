using AppFramework.ObjectPool;

namespace AppFramework.Runtime;

/// <summary>
/// An entry whose target is an instance made by the resource component. Each kind of pool derives a class of its
/// own.
/// </summary>
public abstract class InstanceObject : ObjectBase
{
    public Node Node => (Node)Target;

    public override void Release(bool isShutdown)
    {
        if (GameEntry.GetComponent<ResourceComponent>()?.ReleaseInstance(Node) != true)
            Node.Destroy();
    }
}
