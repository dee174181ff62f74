using AppFramework.Scene;

namespace AppFramework.Runtime;

/// <summary>A scene loader that the scene component can install by its class name.</summary>
public abstract class SceneHelperBase : ISceneHelper
{
    public abstract void LoadScene(string sceneAssetName, Action? callback);
}
