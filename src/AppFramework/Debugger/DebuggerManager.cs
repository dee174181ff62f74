/*
 * Puts the tree of pages behind the module interface. Path handling is left to the root group;
 * this class adds the checks on registration, the initialization of new pages and the switch that
 * decides whether updates reach the tree. An update then travels from the root down the selected
 * pages only.
 */
namespace AppFramework.Debugger;

/// <summary>The debugger's page tree. It is updated after the other modules and shut down before them.</summary>
sealed partial class DebuggerManager : AppFrameworkModule, IDebuggerManager
{
    readonly DebuggerWindowGroup debuggerWindowRoot = new();

    public override int Priority => -1;

    public bool ActiveWindow { get; set; }

    public IDebuggerWindowGroup DebuggerWindowRoot => debuggerWindowRoot;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (ActiveWindow)
            debuggerWindowRoot.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        ActiveWindow = false;
        debuggerWindowRoot.Shutdown();
    }

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object?[] args)
    {
        if (string.IsNullOrEmpty(path))
            throw new AppFrameworkException("Path is invalid.");
        if (debuggerWindow is null)
            throw new AppFrameworkException("Debugger window is invalid.");

        // Registration comes first because it throws when the path is taken, and a refused page
        // must not be initialized. By the time Initialize runs, the page can already be found by
        // its path.
        debuggerWindowRoot.RegisterDebuggerWindow(path, debuggerWindow);
        debuggerWindow.Initialize(args);
    }

    public bool UnregisterDebuggerWindow(string path) => debuggerWindowRoot.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => debuggerWindowRoot.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => debuggerWindowRoot.SelectDebuggerWindow(path);
}
