namespace VorlanEngine;

/// <summary>A page of the debugger overlay. Register your own with <see cref="DebuggerModule.RegisterDebuggerWindow"/>.</summary>
public interface IDebuggerWindow
{
    /// <summary>Called once, right after the window was placed in the tree, with the arguments of its registration.</summary>
    void Initialize(params object[] args);

    /// <summary>Called when the window is unregistered, or its group shuts down.</summary>
    void Shutdown();

    /// <summary>Called when the user's pick on a toolbar leads to this window; a selection by path does not call it.</summary>
    void OnEnter();

    /// <summary>Called when the user's pick on a toolbar leads away from this window.</summary>
    void OnLeave();

    /// <summary>Called in each frame while the overlay is active and the window is selected, even behind the icon.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    /// <summary>Draws the window's content with <see cref="Gui"/>.</summary>
    void OnDraw();
}
