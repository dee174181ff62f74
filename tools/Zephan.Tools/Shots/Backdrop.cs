namespace Zephan.Tools;

/// <summary>Where the game stands when a shot begins.</summary>
public enum Backdrop
{
    /// <summary>On the map, with the popups that greet the player closed.</summary>
    Map,

    /// <summary>In a level that waits for its first shot.</summary>
    Level,

    /// <summary>Just booted, before its first frame.</summary>
    Launch,

    /// <summary>The root and the language alone, without a scene.</summary>
    Bare,
}
