using AppFramework.Resource;

namespace AppFramework.Runtime;

/// <summary>Makes an instance once its prefab is loaded, and holds that load for as long as the instance is held.</summary>
sealed class InstanceOperation(
    IInstanceProvider provider, ResourceOperationHandle<Prefab> load, InstantiationParameters parameters)
    : ResourceOperationBase<Node>
{
    public override string DebugName => $"Instance<{provider.GetType()}>({(load.IsValid() ? load.DebugName : "Invalid")}";

    protected override void Execute()
    {
        if (load.Status != ResourceOperationStatus.Succeeded)
        {
            Complete(null!, success: false, $"Dependency operation failed with {load.OperationException}.");
            return;
        }

        try
        {
            Complete(provider.ProvideInstance(load, parameters), success: true);
        }
        catch (Exception exception)
        {
            // A prefab that cannot be built must not leave its caller waiting.
            Log.Error(exception);
            Complete(null!, success: false, exception);
        }
    }

    protected override void Destroy()
    {
        if (Result != null)
            provider.ReleaseInstance(Result);
        if (load.IsValid())
            load.Release();
    }
}
