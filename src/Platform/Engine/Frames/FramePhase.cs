namespace Vorlan.Platform;

/// <summary>The moments of a frame at which an <see cref="EngineService"/> is called, in their order.</summary>
public enum FramePhase
{
    /// <summary>Reads the window and the devices. The only phase that runs while the application is paused.</summary>
    Input,

    /// <summary>Hands input to whoever it is meant for. Messages from other threads came before; start steps come next.</summary>
    Events,

    /// <summary>After the fixed steps and the due tasks, before the per-frame steps.</summary>
    Operations,

    /// <summary>After the late steps.</summary>
    Layout,

    Draw,

    /// <summary>After the components' GUI steps, before the end-of-frame routines.</summary>
    Present,
}
