/*
 * Lists the built-in debugger pages with the paths that place them in the page tree. The names
 * before the last slash become nested groups when a path is registered, so pages with a common
 * prefix share a toolbar. The memory pages are one window class with different predicates.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>
    /// Each call makes new pages except the console, which is shared because the icon also reads
    /// its counts and colours. A misspelt prefix would open a separate group, and a path can't be
    /// both a page and the prefix of another. Of&lt;T&gt; titles a page by its class name, so the
    /// constructor is called directly where the title differs, as for AudioClip, which matches
    /// SoundClip objects.
    /// </summary>
    private (string Path, IDebuggerWindow Window)[] CreateWindows() =>
    [
        ("Console", _consoleWindow),
        ("Information/System", new SystemInformationWindow()),
        ("Information/Environment", new EnvironmentInformationWindow()),
        ("Information/Screen", new ScreenInformationWindow()),
        ("Information/Graphics", new GraphicsInformationWindow()),
        ("Information/Input/Summary", new InputSummaryInformationWindow()),
        ("Information/Input/Touch", new InputTouchInformationWindow()),
        ("Information/Input/Location", new InputLocationInformationWindow()),
        ("Information/Input/Acceleration", new InputAccelerationInformationWindow()),
        ("Information/Input/Gyroscope", new InputGyroscopeInformationWindow()),
        ("Information/Input/Compass", new InputCompassInformationWindow()),
        ("Information/Other/Scene", new SceneInformationWindow()),
        ("Information/Other/Path", new PathInformationWindow()),
        ("Information/Other/Time", new TimeInformationWindow()),
        ("Information/Other/Quality", new QualityInformationWindow()),
        ("Profiler/Summary", new ProfilerInformationWindow()),
        ("Profiler/Memory/Summary", new RuntimeMemorySummaryWindow()),
        ("Profiler/Memory/All", new RuntimeMemoryInformationWindow("Object", _ => true)),
        ("Profiler/Memory/Texture", RuntimeMemoryInformationWindow.Of<Texture>()),
        ("Profiler/Memory/Mesh", RuntimeMemoryInformationWindow.Of<Mesh>()),
        ("Profiler/Memory/Material", RuntimeMemoryInformationWindow.Of<Material>()),
        ("Profiler/Memory/Shader", RuntimeMemoryInformationWindow.Of<Shader>()),
        // The engine animates with tweens and has no clips, so this sample is always empty.
        ("Profiler/Memory/AnimationClip", new RuntimeMemoryInformationWindow("AnimationClip", _ => false)),
        ("Profiler/Memory/AudioClip", new RuntimeMemoryInformationWindow("AudioClip", live => live is SoundClip)),
        ("Profiler/Memory/Font", RuntimeMemoryInformationWindow.Of<Font>()),
        ("Profiler/Memory/TextData", RuntimeMemoryInformationWindow.Of<TextData>()),
        ("Profiler/Memory/DataAsset", RuntimeMemoryInformationWindow.Of<DataAsset>()),
        ("Profiler/Object Pool", new ObjectPoolInformationWindow()),
        ("Profiler/Reference Pool", new MemoryPoolPoolInformationWindow()),
        ("Other/Settings", new SettingsWindow()),
        ("Other/Operations", new OperationsWindow()),
    ];
}
