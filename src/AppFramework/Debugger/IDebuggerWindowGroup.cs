namespace AppFramework.Debugger;

/// <summary>A page that holds named pages, one of them selected.</summary>
public interface IDebuggerWindowGroup : IDebuggerWindow
{
    int DebuggerWindowCount { get; }

    /// <summary>-1 while the group is empty.</summary>
    int SelectedIndex { get; set; }

    IDebuggerWindow? SelectedWindow { get; }

    /// <summary>In the order of registration.</summary>
    string[] GetDebuggerWindowNames();

    IDebuggerWindow? GetDebuggerWindow(string path);

    void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow);
}
