/*
 * Builds a tree of debugger pages in which each group resolves one name of a path and passes the
 * rest to the child group of that name. Registering creates the groups that are missing on the
 * way; looking up, selecting and unregistering only follow those that exist. The selected index
 * decides which child receives enter, leave and update calls, and nested groups pass these on to
 * their own selection. Each change to the list must be followed by RefreshNames, because the names
 * are served from a separate array.
 */
namespace AppFramework.Debugger;

sealed partial class DebuggerManager
{
    /// <summary>A page of pages. Entering, leaving and updating it reach only its selected page.</summary>
    public sealed class DebuggerWindowGroup : IDebuggerWindowGroup
    {
        readonly List<(string Name, IDebuggerWindow Window)> debuggerWindows = [];
        /// <summary>
        /// A copy of the names in list order, replaced whole on each change, so that asking for the
        /// names allocates nothing.
        /// </summary>
        string[] debuggerWindowNames = [];
        int selectedIndex;

        public int DebuggerWindowCount => debuggerWindows.Count;

        public int SelectedIndex
        {
            // The field stays 0 in an empty group, so the first page registered in a new group is
            // selected at once.
            get => debuggerWindows.Count == 0 ? -1 : selectedIndex;
            set
            {
                // Values out of range and the present index are ignored without an error. With
                // three pages and index 0, setting 2 leaves the first page and enters the third,
                // while setting 3 does nothing.
                if (value < 0 || value >= debuggerWindows.Count || value == selectedIndex)
                    return;
                // The old page has to be left before the index changes, since SelectedWindow looks
                // it up by that index.
                SelectedWindow?.OnLeave();
                selectedIndex = value;
                SelectedWindow?.OnEnter();
            }
        }

        public IDebuggerWindow? SelectedWindow => SelectedIndex < 0 ? null : debuggerWindows[selectedIndex].Window;

        public void Initialize(params object?[] args) { }

        public void Shutdown()
        {
            // A child that is a group does the same for its own pages, so the whole branch is shut
            // down.
            foreach (var (_, window) in debuggerWindows)
                window.Shutdown();
            debuggerWindows.Clear();
            RefreshNames();
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

        public void OnDraw() { }

        public string[] GetDebuggerWindowNames() => debuggerWindowNames;

        public IDebuggerWindow? GetDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return null;

            var (name, rest) = Split(path);
            var window = Find(name);
            // If names remain but this page is not a group, the answer is null.
            return rest is null ? window : (window as DebuggerWindowGroup)?.GetDebuggerWindow(rest);
        }

        public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow)
        {
            if (string.IsNullOrEmpty(path))
                throw new AppFrameworkException("Path is invalid.");

            var (name, rest) = Split(path);
            var existing = Find(name);
            if (rest is null)
            {
                // The last name must be free, and a group counts as taken too. After "A/B" has
                // been registered, "A" is refused.
                if (existing is not null)
                    throw new AppFrameworkException("Debugger window has been registered.");
                Add(name, debuggerWindow);
                return;
            }

            // A plain page cannot have pages below it. After "A/B" with a plain page B, "A/B/C" is
            // refused.
            if (existing is not null and not DebuggerWindowGroup)
                throw new AppFrameworkException("Debugger window has been registered, can not create debugger window group.");

            // A missing group is created here, and the rest of the path is registered inside it.
            var group = existing as DebuggerWindowGroup ?? Add(name, new DebuggerWindowGroup());
            group.RegisterDebuggerWindow(rest, debuggerWindow);
        }

        public bool UnregisterDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;

            var (name, rest) = Split(path);
            var index = debuggerWindows.FindIndex(entry => entry.Name == name);
            if (index < 0)
                return false;
            // Only the page at the end of the path is removed. A group that becomes empty this way
            // stays in its parent.
            if (rest is not null)
                return (debuggerWindows[index].Window as DebuggerWindowGroup)?.UnregisterDebuggerWindow(rest) ?? false;

            var window = debuggerWindows[index].Window;
            window.Shutdown();
            debuggerWindows.RemoveAt(index);
            // Keeps the index within the list. If the last of three pages was selected and is
            // removed, 2 becomes 1; if the only page is removed, it stays 0.
            if (selectedIndex >= debuggerWindows.Count)
                selectedIndex = Math.Max(debuggerWindows.Count - 1, 0);
            RefreshNames();
            return true;
        }

        public bool SelectDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;

            var (name, rest) = Split(path);
            var index = debuggerWindows.FindIndex(entry => entry.Name == name);
            if (index < 0)
                return false;
            // The inner groups select first, and this level follows only if they succeed. A path
            // that fails at any depth therefore changes no selection.
            if (rest is not null && !((debuggerWindows[index].Window as DebuggerWindowGroup)?.SelectDebuggerWindow(rest) ?? false))
                return false;

            SelectedIndex = index;
            return true;
        }

        /// <summary>
        /// Returns the page in its own type, so that RegisterDebuggerWindow can go on with a new
        /// group without a cast.
        /// </summary>
        T Add<T>(string name, T window) where T : IDebuggerWindow
        {
            debuggerWindows.Add((name, window));
            RefreshNames();
            return window;
        }

        /// <summary>
        /// When nothing matches, Find returns a default tuple, whose Window is null.
        /// </summary>
        IDebuggerWindow? Find(string name) => debuggerWindows.Find(entry => entry.Name == name).Window;

        void RefreshNames() => debuggerWindowNames = [.. debuggerWindows.Select(entry => entry.Name)];

        static (string Name, string? Remainder) Split(string path)
        {
            var slash = path.IndexOf('/');
            // Cuts at the first slash only: "A/B/C" gives "A" and "B/C", and "A" gives "A" and
            // null. A null remainder marks the last name.
            return slash < 0 ? (path, null) : (path[..slash], path[(slash + 1)..]);
        }
    }
}
