namespace Zephan.Core;

/// <summary>
/// The shortcuts for testing of one feature, listed in its constructor, which the debugger's operations show after
/// their own. The debugger finds every such list in the game, so a feature adds its shortcuts in its own folder.
/// </summary>
public abstract class DebugShortcuts
{
    readonly List<(string Caption, Action Run)> shortcuts = [];

    /// <summary>The shortcuts of every feature, those of a feature together and in its order, the features by name.</summary>
    public static IEnumerable<(string Caption, Action Run)> All =>
        typeof(DebugShortcuts).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(DebugShortcuts)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => ((DebugShortcuts)Activator.CreateInstance(type, nonPublic: true)!).shortcuts);

    protected void Add(string caption, Action run) => shortcuts.Add((caption, run));

    /// <summary>Adds to a saved count.</summary>
    protected static void AddSaved(string key, int amount) =>
        GameManager.PlayerData.SetInt(key, GameManager.PlayerData.GetInt(key) + amount);
}
