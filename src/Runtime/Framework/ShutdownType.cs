namespace VorlanEngine;

/// <summary>What follows <see cref="ModuleSystem.Shutdown"/>.</summary>
public enum ShutdownType : byte
{
    /// <summary>The application runs on without the framework.</summary>
    None,

    /// <summary>The start-up scene is loaded again.</summary>
    Restart,

    Quit,
}
