namespace AppFramework.Scene;

/// <summary>Loads scenes through a replaceable loader.</summary>
public interface ISceneManager
{
    void SetSceneHelper(ISceneHelper sceneHelper);
    void LoadScene(string sceneAssetName, Action? callback);
}
