namespace AppFramework.Debugger;

/// <summary>Holds the tree of debugger pages, addressed by paths such as "Information/System".</summary>
public interface IDebuggerManager
{
    /// <summary>While false, nothing is drawn and no page is updated.</summary>
    bool ActiveWindow { get; set; }

    IDebuggerWindowGroup DebuggerWindowRoot { get; }

    void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object?[] args);

    bool UnregisterDebuggerWindow(string path);

    IDebuggerWindow? GetDebuggerWindow(string path);

    bool SelectDebuggerWindow(string path);
}
