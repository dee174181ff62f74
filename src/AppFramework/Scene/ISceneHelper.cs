namespace AppFramework.Scene;

/// <summary>Replaces the current scene by the one at an address, and calls back whatever the outcome.</summary>
public interface ISceneHelper
{
    void LoadScene(string sceneAssetName, Action? callback);
}
