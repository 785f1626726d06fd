namespace VorlanEngine;

/// <summary>A window that holds windows: one toolbar of the overlay. Paths are names separated by "/".</summary>
public interface IDebuggerWindowGroup : IDebuggerWindow
{
    /// <summary>The number of direct children.</summary>
    int DebuggerWindowCount { get; }

    int SelectedIndex { get; set; }

    /// <summary>Null when <see cref="SelectedIndex"/> names no child, as it may after one was unregistered.</summary>
    IDebuggerWindow? SelectedWindow { get; }

    /// <summary>The direct children's names, in the order of their registration.</summary>
    string[] GetDebuggerWindowNames();

    IDebuggerWindow? GetDebuggerWindow(string path);

    /// <summary>Places a window, and makes the groups on its path that do not exist yet.</summary>
    void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow);
}
