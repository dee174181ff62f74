using AppFramework.Scene;

namespace AppFramework.Runtime;

/// <summary>Changes scenes, and knows where the player is and how they came there.</summary>
public sealed class SceneComponent : ModuleComponent<ISceneManager>
{
    const float DesignAspect = 16f / 9;

    public string SceneHelperTypeName { get; init; } = typeof(DefaultSceneHelper).FullName!;

    public SceneType SceneType { get; private set; }
    public SceneChangeType SceneChangeType { get; private set; }

    /// <summary>How often the player has come back from a level since the launch.</summary>
    public int GameToMapTimes { get; private set; }

    /// <summary>Set by whatever is moving the camera.</summary>
    public bool IsMainCameraMove { get; set; }

    public string ActiveSceneName => Stage.Scene.Children is [var scene, ..] ? scene.Name : "";

    public void LoadSceneAsync(string sceneAssetName, Action? callback) => Module.LoadScene(sceneAssetName, callback);

    public void SetSceneType(SceneType type)
    {
        SetSceneChangeType(type);
        SceneType = type;
    }

    public void SetSceneChangeType(SceneType next)
    {
        if (SceneType == SceneType.Game && next == SceneType.Map)
            GameToMapTimes++;

        SceneChangeType = (SceneType, next) switch
        {
            (SceneType.Game, SceneType.Map) => SceneChangeType.GameToMap,
            (SceneType.Map, SceneType.Game) => SceneChangeType.MapToGame,
            (SceneType.Menu, SceneType.Game) => SceneChangeType.MenuToGame,
            (SceneType.Menu, SceneType.Map) => SceneChangeType.MenuToMap,
            _ => SceneChangeType,
        };
    }

    /// <summary>Sizes the camera. A tall screen sees more of the world, so that the width stays the same.</summary>
    public void RefreshMainCamera()
    {
        Camera.HalfHeight = MathF.Max(1, Screen.Height / Screen.Width / DesignAspect);
        IsMainCameraMove = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Module.SetSceneHelper(Helper.Create<ISceneHelper>(SceneHelperTypeName, "scene Helper"));
    }
}
