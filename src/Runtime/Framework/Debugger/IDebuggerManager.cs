namespace VorlanEngine;

/// <summary>The tree of debugger windows, addressed by paths such as "Profiler/Memory/Texture".</summary>
public interface IDebuggerManager
{
    bool ActiveWindow { get; set; }

    IDebuggerWindowGroup DebuggerWindowRoot { get; }

    /// <summary>Places the window, making the groups on its path, and then initialises it with the arguments.</summary>
    /// <exception cref="VorlanFrameworkException">The path is empty, is taken, or leads through a plain window.</exception>
    void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args);

    /// <summary>Removes a window or a whole group and shuts it down. False when the path names nothing.</summary>
    bool UnregisterDebuggerWindow(string path);

    IDebuggerWindow? GetDebuggerWindow(string path);

    /// <summary>Selects each level of the path that exists. False when the whole of it does not.</summary>
    bool SelectDebuggerWindow(string path);
}
