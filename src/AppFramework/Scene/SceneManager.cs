/*
 * Keeps one scene loader and passes each load to it. SetSceneHelper must come before the first
 * LoadScene, which throws otherwise; setting another loader replaces the earlier one, and null is
 * refused.
 */
namespace AppFramework.Scene;

/// <summary>The scene module: forwards each load to the installed loader.</summary>
sealed class SceneManager : AppFrameworkModule, ISceneManager
{
    ISceneHelper? m_SceneHelper;

    public override int Priority => 2;

    public void SetSceneHelper(ISceneHelper sceneHelper) =>
        m_SceneHelper = sceneHelper ?? throw new AppFrameworkException("Scene helper is invalid.");

    public void LoadScene(string sceneAssetName, Action? callback) =>
        (m_SceneHelper ?? throw new AppFrameworkException("You must set scene helper first."))
            .LoadScene(sceneAssetName, callback);

    public override void Shutdown() { }
}
