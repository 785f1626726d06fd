using System.Reflection;

namespace Vorlan.Platform;

/// <summary>What a host gives the engine to run on. The defaults make a headless engine that is stepped by hand.</summary>
public sealed record EngineOptions
{
    /// <summary>Holds app.json, Scenes, Resources and Content; only ever read.</summary>
    public required string AppFolder { get; init; }

    /// <summary>Takes all that a run writes. By default a folder named after the application in the user's data folder.</summary>
    public string? DataFolder { get; init; }

    public DeviceProfile? Device { get; init; }

    public IWindow Window { get; init; } = new HeadlessWindow();

    public IRenderBackend Renderer { get; init; } = new HeadlessRenderBackend();

    public IAudioOutput Audio { get; init; } = new HeadlessAudioOutput();

    /// <summary>Searched for <see cref="BeforeFirstSceneAttribute"/> hooks.</summary>
    public IReadOnlyList<Assembly> HookAssemblies { get; init; } = [];

    /// <summary>
    /// Where real time and the wall clock come from. Without one both move only by what is passed to
    /// <see cref="Engine.Step"/>, and no frame is cut to <see cref="Clock.MaximumDeltaTime"/>.
    /// </summary>
    public TimeProvider? Time { get; init; }
}
