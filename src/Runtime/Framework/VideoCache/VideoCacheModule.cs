namespace VorlanEngine;

/// <summary>
/// Finds videos on the device, and downloads missing ones ahead of time. It does not play them. No operation raises:
/// a failure is logged and answered with an empty or refusing result. Main thread only.
/// </summary>
public sealed partial class VideoCacheModule : Module
{
    private const string VIDEO_CACHE_FOLDER = "VideoCache";
    private const int MAX_RETRY_COUNT = 3;
    private const string Tag = "[VideoCacheModule] ";

    private string _videoCacheRoot = "";
    private bool _isInitialized;
    private VideoModuleImpl? _videoModuleImpl;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRefused)
            InitializeModule();
    }

    protected override void OnStart()
    {
        _videoModuleImpl = ModuleImpSystem.GetModule<VideoModuleImpl>();
        _videoModuleImpl?.Attach(this);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && _isInitialized)
            SaveCacheInfo();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && _isInitialized)
            SaveCacheInfo();
    }

    protected override void OnDestroy()
    {
        _videoModuleImpl?.Shutdown();
        WriteUnsavedRecords();
    }

    private void InitializeModule()
    {
        try
        {
            _videoCacheRoot = Directory.CreateDirectory(Path.Combine(AppFolders.PersistentData, VIDEO_CACHE_FOLDER)).FullName;
            RemoveLeftoverTempFiles();
            LoadCacheInfo();
            _isInitialized = true;
        }
        catch (Exception error)
        {
            LogError("初始化失败: " + error.Message);
        }
    }

    private static void LogWarning(string text) => EngineConsole.Warning(Tag + text);

    private static void LogError(string text) => EngineConsole.Error(Tag + text);

    /// <summary>Runs a step whose failure is logged after <paramref name="failure"/> and goes no further.</summary>
    private static void Guard(string failure, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            LogError($"{failure}: {error.Message}");
        }
    }
}
