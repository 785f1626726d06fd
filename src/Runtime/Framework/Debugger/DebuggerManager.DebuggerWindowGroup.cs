/*
 * Keeps debugger pages in a tree addressed by paths with slashes. Each level splits off the first
 * name, looks it up among its own children and hands the rest to the child group. Enter, leave and
 * update calls go to the selected child alone, and since a group is itself a window, they run down
 * the chain of selections to a page. Shutdown instead reaches all children.
 */
namespace VorlanEngine;

internal sealed partial class DebuggerManager
{
    private sealed class DebuggerWindowGroup : IDebuggerWindowGroup
    {
        /// <summary>
        /// Keeps its children in order because SelectedIndex and the tabs address them by position.
        /// </summary>
        private readonly OrderedDictionary<string, IDebuggerWindow> m_DebuggerWindows = [];
        private string[] m_DebuggerWindowNames = [];

        public int DebuggerWindowCount => m_DebuggerWindows.Count;

        /// <summary>
        /// Stored without a range check; SelectedWindow is where an index outside the children
        /// turns into null.
        /// </summary>
        public int SelectedIndex { get; set; }

        public IDebuggerWindow? SelectedWindow =>
            SelectedIndex >= 0 && SelectedIndex < DebuggerWindowCount ? m_DebuggerWindows.GetAt(SelectedIndex).Value : null;

        public void Initialize(params object[] args)
        {
        }

        public void Shutdown()
        {
            // A page that raises must not leave the paths taken, or no window could be registered after a restart.
            foreach (var window in m_DebuggerWindows.Values.ToArray())
                EngineConsole.Guard(window, static window => window.Shutdown());
            // Cleared only after the children were shut down from a copy, so a page that touches
            // this group meanwhile doesn't disturb the loop.
            m_DebuggerWindows.Clear();
            SelectedIndex = 0;
            RefreshDebuggerWindowNames();
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
            SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

        public void OnDraw()
        {
        }

        public string[] GetDebuggerWindowNames() => m_DebuggerWindowNames;

        public IDebuggerWindow? GetDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return null;

            var (name, rest) = Split(path);
            // Only the last name of a path may stand for any window. A name before it must be a
            // group, or the result is null.
            return rest is null ? m_DebuggerWindows.GetValueOrDefault(name) : GroupNamed(name)?.GetDebuggerWindow(rest);
        }

        public bool SelectDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;

            var (name, rest) = Split(path);
            // The group is looked up before the index changes, so a first name that is no group
            // leaves the selection alone. "Information/Other/Time" selects Information here, then
            // Other inside it, then Time inside that.
            return rest is null
                ? InternalSelectDebuggerWindow(name)
                : GroupNamed(name) is { } group && InternalSelectDebuggerWindow(name) && group.SelectDebuggerWindow(rest);
        }

        public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow)
        {
            if (string.IsNullOrEmpty(path))
                throw new VorlanFrameworkException("Path is invalid.");

            var (name, rest) = Split(path);
            // TryAdd both inserts and detects a taken name. A taken name is an error only for the
            // last part of a path: "Profiler/Summary" creates the group Profiler, and
            // "Profiler/Memory/Summary" then reuses it.
            if (m_DebuggerWindows.TryAdd(name, rest is null ? debuggerWindow : new DebuggerWindowGroup()))
                RefreshDebuggerWindowNames();
            else if (rest is null)
                throw new VorlanFrameworkException("Debugger window has been registered.");
            if (rest is null)
                return;

            // Null here means the name belongs to a page, which can't hold children.
            var group = GroupNamed(name) ?? throw new VorlanFrameworkException(
                "Debugger window has been registered, can not create debugger window group.");
            group.RegisterDebuggerWindow(rest, debuggerWindow);
        }

        public bool UnregisterDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;

            var (name, rest) = Split(path);
            if (rest is not null)
                return GroupNamed(name)?.UnregisterDebuggerWindow(rest) ?? false;
            // The window leaves the tree before its Shutdown runs, so the path is free even if
            // Shutdown throws. Removing a group shuts down its children too.
            if (!m_DebuggerWindows.Remove(name, out var window))
                return false;

            RefreshDebuggerWindowNames();
            window.Shutdown();
            return true;
        }

        /// <summary>A slash that ends the path belongs to the name, and then there is no rest.</summary>
        private static (string Name, string? Below) Split(string path) =>
            path.IndexOf('/') is >= 0 and var slash && slash < path.Length - 1
                ? (path[..slash], path[(slash + 1)..])
                : (path, null);

        /// <summary>
        /// Gives null both for an unknown name and for a page that is no group.
        /// </summary>
        private DebuggerWindowGroup? GroupNamed(string name) => m_DebuggerWindows.GetValueOrDefault(name) as DebuggerWindowGroup;

        private bool InternalSelectDebuggerWindow(string name)
        {
            var index = m_DebuggerWindows.IndexOf(name);
            if (index >= 0)
                SelectedIndex = index;
            return index >= 0;
        }

        /// <summary>
        /// Makes a new array instead of editing the old one, because the overlay caches tab labels
        /// by the array's identity.
        /// </summary>
        private void RefreshDebuggerWindowNames() => m_DebuggerWindowNames = [.. m_DebuggerWindows.Keys];
    }
}
