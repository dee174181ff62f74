namespace AppFramework.Runtime;

/// <summary>The way by which the player came to the present scene.</summary>
public enum SceneChangeType
{
    None,
    MenuToMap,
    MenuToGame,
    MapToGame,
    GameToMap,
}
