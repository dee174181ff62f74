/*
 * Lists the looks of the debugger over the map, one for its icon and one for each window path that
 * Page is given.
 */
using AppFramework;
using Zephan.Core;

namespace Zephan.Tools;

sealed class DebuggerShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        Page("icon", null),
        Page("console", "Console"),
        Page("system", "Information/System"),
        Page("environment", "Information/Environment"),
        Page("operations", "Other/Operations"),
    ];

    static Shot Page(string look, string? path) => new("DebuggerCanvas", look)
    {
        IsForDevelopers = true,
        Open = game =>
        {
            game.WaitForMap();
            // These two entries give the console page an info line and a warning to show.
            Log.Info("The map is shown.");
            Log.Warning("A texture was loaded twice.");
            var debugger = GameManager.Debugger;
            debugger.ActiveWindow = true;
            // A null path leaves the debugger active but not opened to its full window, which is
            // the "icon" look.
            if (path is not null)
            {
                debugger.ShowFullWindow = true;
                debugger.SelectDebuggerWindow(path);
            }
        },
    };
}
