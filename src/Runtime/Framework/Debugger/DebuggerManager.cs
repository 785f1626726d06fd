/*
 * Owns the root of the page tree and connects it to the module's life cycle. Lookups, selection
 * and removal go straight to the root group, while registration also checks its arguments and
 * initializes the page.
 */
namespace VorlanEngine;

[UpdateModule]
internal sealed partial class DebuggerManager : ModuleImp, IDebuggerManager
{
    private readonly DebuggerWindowGroup _debuggerWindowRoot = new();

    public override int Priority => -1;

    public bool ActiveWindow { get; set; }

    public IDebuggerWindowGroup DebuggerWindowRoot => _debuggerWindowRoot;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // While the overlay is inactive no page is updated; otherwise only the selected one is.
        if (ActiveWindow)
            _debuggerWindowRoot.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        // Switched off first, so the overlay counts as inactive while the pages shut down.
        ActiveWindow = false;
        _debuggerWindowRoot.Shutdown();
    }

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args)
    {
        if (string.IsNullOrEmpty(path))
            throw new VorlanFrameworkException("Path is invalid.");
        if (debuggerWindow is null)
            throw new VorlanFrameworkException("Debugger window is invalid.");

        // Registering comes first, so a taken path throws before the page is initialized, and
        // Initialize can already find the page by its path.
        _debuggerWindowRoot.RegisterDebuggerWindow(path, debuggerWindow);
        debuggerWindow.Initialize(args);
    }

    public bool UnregisterDebuggerWindow(string path) => _debuggerWindowRoot.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => _debuggerWindowRoot.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => _debuggerWindowRoot.SelectDebuggerWindow(path);
}
