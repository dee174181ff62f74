/*
 * Hands the scene name to the stage, logs an error if the load fails, and runs the callback either
 * way.
 */
namespace AppFramework.Runtime;

/// <summary>Loads scenes from the catalogues.</summary>
public sealed class DefaultSceneHelper : SceneHelperBase
{
    public override void LoadScene(string sceneAssetName, Action? callback) => Stage.LoadScene(sceneAssetName, loaded =>
    {
        if (!loaded)
            Log.Error("Load scene '{0}' fail.", sceneAssetName);
        callback?.Invoke();
    });
}
