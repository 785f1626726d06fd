namespace VorlanEngine;

/// <summary>Starts the framework, ticks its logic modules every frame, and owns the frame rate and the game's speed.</summary>
public sealed partial class RootModule : Module
{
    private const int DefaultDpi = 96;
    private const float NormalSpeedTolerance = 0.01f;

    [SceneData] private int _frameRate = 120;
    [SceneData] private float _gameSpeed = 1f;
    [SceneData] private bool _runInBackground = true;
    [SceneData] private bool _neverSleep = true;

    private float _gameSpeedBeforePause = 1f;

    /// <summary>The language to use when assets are simulated from their sources.</summary>
    [SceneData]
    public Language EditorLanguage { get; set; } = Language.Unknown;

    public int FrameRate
    {
        get => _frameRate;
        set => Clock.TargetFrameRate = _frameRate = value;
    }

    /// <summary>The scale of game time; never below 0.</summary>
    public float GameSpeed
    {
        get => _gameSpeed;
        set => Clock.Scale = _gameSpeed = value > 0f ? value : 0f;
    }

    public bool IsGamePaused => _gameSpeed <= 0f;

    public bool IsNormalGameSpeed => MathF.Abs(_gameSpeed - 1f) < NormalSpeedTolerance;

    public bool RunInBackground
    {
        get => _runInBackground;
        set => App.RunInBackground = _runInBackground = value;
    }

    public bool NeverSleep
    {
        get => _neverSleep;
        set => Display.SleepTimeout = (_neverSleep = value) ? Display.NeverSleep : Display.SystemSleepTimeout;
    }

    /// <summary>Whether the component has been destroyed.</summary>
    public bool bShutdown { get; set; }

    public void PauseGame()
    {
        if (IsGamePaused)
            return;
        _gameSpeedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    /// <summary>If the game is paused, goes back to the speed that <see cref="PauseGame"/> last found.</summary>
    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = _gameSpeedBeforePause;
    }

    public void ResetNormalGameSpeed()
    {
        if (!IsNormalGameSpeed)
            GameSpeed = 1f;
    }

    public void Shutdown() => SceneObject.Destroy();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRefused)
            return;
        GameTime.StartFrame();
        Engine.Service<GameTimeRefresh>();
        bShutdown = false;

        InstallLoggingHelpers();
        Log.Info("VorlanEngine Version: {0}", Version.KelbrinVersion);
        Log.Info("Game Version: {0} ({1})", Version.GameVersion, Version.InternalGameVersion);
        Log.Info("Vorlan Platform Version: {0}", Engine.Version);
        InstallDataHelpers();

        Utility.Converter.ScreenDpi = Display.Dpi > 0f ? Display.Dpi : DefaultDpi;
        FrameRate = _frameRate;
        GameSpeed = _gameSpeed;
        RunInBackground = _runInBackground;
        NeverSleep = _neverSleep;
        App.LowMemory += OnLowMemory;
    }

    protected override void OnUpdate() => ModuleImpSystem.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);

    protected override void OnQuit()
    {
        App.LowMemory -= OnLowMemory;
        StopAllRoutines();
    }

    protected override void OnDestroy()
    {
        // A restart destroys the component without a quit.
        App.LowMemory -= OnLowMemory;
        bShutdown = true;
    }

    private void OnLowMemory()
    {
        Log.Warning("Low memory reported...");
        ModuleSystem.GetModule<ResourceModule>()?.ForceUnloadUnusedAssets(performGCCollect: true);
    }
}
