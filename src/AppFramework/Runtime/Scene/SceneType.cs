namespace AppFramework.Runtime;

/// <summary>Where the player is.</summary>
public enum SceneType
{
    None,
    Menu,
    Map,
    Game,
}
