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
            var root = Path.Combine(AppFolders.PersistentData, VIDEO_CACHE_FOLDER);
            RemoveWrongKind(root, isFolderExpected: true);
            _videoCacheRoot = Directory.CreateDirectory(root).FullName;
            Guard("删除占位的文件夹失败", () => RemoveWrongKind(RecordFile, isFolderExpected: false));
            RemoveLeftoverTempFiles();
            LoadCacheInfo();
            foreach (var name in _cacheInfo.CachedFiles.Keys.Where(VideoPaths.IsValid))
                Guard("删除占位的文件夹失败", () => RemoveWrongKind(GetLocalVideoPath(name), isFolderExpected: false));
            _isInitialized = true;
        }
        catch (Exception error)
        {
            LogError("初始化失败: " + error.Message);
        }
    }

    /// <summary>
    /// Deletes a file where a folder belongs, or a folder where a file does, so that the cache goes on as if nothing were
    /// there. A link is deleted, not what it leads to.
    /// </summary>
    private static void RemoveWrongKind(string path, bool isFolderExpected)
    {
        if (isFolderExpected && File.Exists(path))
            File.Delete(path);
        else if (!isFolderExpected && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            return;
        LogWarning($"{AppFolders.Within(path)} 应为{(isFolderExpected ? "文件夹" : "文件")}，却是{(isFolderExpected ? "文件" : "文件夹")}，已删除");
    }

    /// <summary>Removes a file where a folder between the cache's root and a video belongs.</summary>
    private void ClearWayTo(string localPath)
    {
        var folder = _videoCacheRoot;
        var way = Path.GetRelativePath(_videoCacheRoot, Path.GetDirectoryName(localPath)!);
        foreach (var name in way.Split(Path.DirectorySeparatorChar))
        {
            if (name != ".")
                RemoveWrongKind(folder = Path.Combine(folder, name), isFolderExpected: true);
        }
    }

    // A player may see these lines, and what the file system says of a failure names the full path.
    private static void LogWarning(string text) => EngineConsole.Warning(Tag + PlayerText.Of(text));

    private static void LogError(string text) => EngineConsole.Error(Tag + PlayerText.Of(text));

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
