namespace VorlanEngine;

/// <summary>
/// The in-game debugger: an icon with the frame rate that opens a window with the console, device read-outs, memory samples
/// and the game's own pages. It always starts inactive; the game shows it by setting <see cref="ActiveWindow"/>.
/// </summary>
public sealed partial class DebuggerModule : Module
{
    public static readonly Rect DefaultIconRect = new(800, 10, 60, 60);
    public static readonly Rect DefaultWindowRect = new(10, 10, 640, 480);
    public static readonly float DefaultWindowScale = 1.5f;

    private const float FpsInterval = 0.5f;

    [SceneData] private GuiSkin? _guiSkin = null;
    [SceneData] private DebuggerActiveWindowType _activeWindow = DebuggerActiveWindowType.AlwaysClose;
    [SceneData] private bool _showFullWindow;
    [SceneData] private ConsoleWindow _consoleWindow = new();

    private IDebuggerManager? _debuggerManager;
    private FpsCounter? _fpsCounter;
    private SettingModule? _mSettingModule;
    private bool _ownsWindows;

    /// <summary>Whether the overlay is shown. While it is not, it costs nothing per frame.</summary>
    public bool ActiveWindow
    {
        get => Manager.ActiveWindow;
        set => Enabled = Manager.ActiveWindow = value;
    }

    /// <summary>Whether an active overlay is the full window or the icon.</summary>
    public bool ShowFullWindow
    {
        get => _showFullWindow;
        set => _showFullWindow = value;
    }

    /// <summary>In GUI units, before <see cref="WindowScale"/>.</summary>
    public Rect IconRect { get; set; } = DefaultIconRect;

    /// <summary>In GUI units, before <see cref="WindowScale"/>.</summary>
    public Rect WindowRect { get; set; } = DefaultWindowRect;

    public float WindowScale { get; set; } = DefaultWindowScale;

    private IDebuggerManager Manager => _debuggerManager ??= GetLogicModule<IDebuggerManager>("Debugger manager is invalid.");

    /// <inheritdoc cref="IDebuggerManager.RegisterDebuggerWindow"/>
    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args) =>
        Manager.RegisterDebuggerWindow(path, debuggerWindow, args);

    /// <inheritdoc cref="IDebuggerManager.UnregisterDebuggerWindow"/>
    public bool UnregisterDebuggerWindow(string path) => Manager.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => Manager.GetDebuggerWindow(path);

    /// <inheritdoc cref="IDebuggerManager.SelectDebuggerWindow"/>
    public bool SelectDebuggerWindow(string path) => Manager.SelectDebuggerWindow(path);

    public void ResetLayout() => (IconRect, WindowRect, WindowScale) = (DefaultIconRect, DefaultWindowRect, DefaultWindowScale);

    /// <inheritdoc cref="ConsoleWindow.GetRecentLogs(List{LogNode})"/>
    public void GetRecentLogs(List<LogNode> results) => _consoleWindow.GetRecentLogs(results);

    /// <inheritdoc cref="ConsoleWindow.GetRecentLogs(List{LogNode}, int)"/>
    public void GetRecentLogs(List<LogNode> results, int count) => _consoleWindow.GetRecentLogs(results, count);

    protected override void OnStart()
    {
        _fpsCounter = new FpsCounter(FpsInterval);
        _mSettingModule = RequireSettings();
        SettingsWindow.RestoreWindow(this, _mSettingModule);
        _ownsWindows = ModuleSystem.GetModule<DebuggerModule>() == this;
        foreach (var (path, window) in CreateWindows())
            RegisterDebuggerWindow(path, window);

        // Whatever the scene's mode asks for, showing the overlay is left to the game.
        ActiveWindow = _activeWindow switch
        {
            DebuggerActiveWindowType.AlwaysOpen => true,
            DebuggerActiveWindowType.OnlyOpenWhenDevelopment => App.IsDevelopmentBuild,
            _ => false,
        };
        ActiveWindow = false;
    }

    protected override void OnUpdate() => _fpsCounter?.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (IsRefused)
            return;

        // The manager outlives a restart, after which this module and the game register the same paths again.
        if (_ownsWindows)
        {
            Manager.ActiveWindow = false;
            Manager.DebuggerWindowRoot.Shutdown();
        }

        // A quit before the first frame comes before the start step, with the setting component in its place all the same.
        (_mSettingModule ?? RequireSettings()).Save();
    }

    private static SettingModule RequireSettings() => Require<SettingModule>("Setting component is invalid.");

    private static T Require<T>(string complaint) where T : Module => ModuleSystem.GetModule<T>() ?? throw Fatal(complaint);
}
