namespace VorlanEngine;

/// <summary>
/// The one way to the game's assets and their packages, usable from its start step on. An empty package name means
/// the default package, which <see cref="PackageName"/> names at that step.
/// </summary>
public sealed partial class ResourceModule : Module
{
    public const int DefaultPriority = 0;

    [SceneData] private AssetPlayMode _playMode = AssetPlayMode.EditorSimulate;
    [SceneData] private float _assetAutoReleaseInterval = 60f;
    [SceneData] private int _assetCapacity = 64;
    [SceneData] private float _assetExpireTime = 60f;
    [SceneData] private int _assetPriority;

    private IResourceManager? _resourceManager;

    [SceneData] public string PackageName { get; set; } = "DefaultPackage";

    /// <summary>Never <see cref="AssetPlayMode.EditorSimulate"/>. Only the scene sets it: writing does nothing.</summary>
    public AssetPlayMode PlayMode
    {
        get => _playMode == AssetPlayMode.EditorSimulate ? _playMode = AssetPlayMode.Offline : _playMode;
        set { }
    }

    /// <summary>Lets the launcher enter the game before all content is downloaded.</summary>
    [SceneData] public bool UpdatableWhilePlaying { get; set; }

    [SceneData] public FileVerifyLevel VerifyLevel { get; set; } = FileVerifyLevel.Middle;

    [SceneData] public ReadWritePathType ReadWritePathType { get; private set; }

    /// <summary>How long the packages' operations may take in one frame.</summary>
    [SceneData] public long Milliseconds { get; set; } = 30;

    public string? ApplicableGameVersion => Manager.ApplicableGameVersion;

    public int InternalResourceVersion => Manager.InternalResourceVersion;

    public string? ReadOnlyPath => Manager.ReadOnlyPath;

    public string? ReadWritePath => Manager.ReadWritePath;

    /// <summary>Real seconds between the cache's own releases of idle assets.</summary>
    public float AssetAutoReleaseInterval
    {
        get => Manager.AssetAutoReleaseInterval;
        set
        {
            _assetAutoReleaseInterval = value;
            _resourceManager?.AssetAutoReleaseInterval = value;
        }
    }

    /// <summary>How many assets the cache keeps before it releases idle ones.</summary>
    public int AssetCapacity
    {
        get => Manager.AssetCapacity;
        set
        {
            _assetCapacity = value;
            _resourceManager?.AssetCapacity = value;
        }
    }

    /// <summary>Seconds for which the cache keeps an idle asset.</summary>
    public float AssetExpireTime
    {
        get => Manager.AssetExpireTime;
        set
        {
            _assetExpireTime = value;
            _resourceManager?.AssetExpireTime = value;
        }
    }

    /// <summary>The cache's priority among the object pools.</summary>
    public int AssetPriority
    {
        get => Manager.AssetPriority;
        set
        {
            _assetPriority = value;
            _resourceManager?.AssetPriority = value;
        }
    }

    private IResourceManager Manager => _resourceManager ?? throw Fatal("Resource component is invalid.");

    protected override void OnStart()
    {
        RequireModule<RootModule>("Root module is invalid.");
        var manager = _resourceManager = GetLogicModule<IResourceManager>("Resource module is invalid.");

        if (ReadWritePathType == ReadWritePathType.Unspecified)
            ReadWritePathType = ReadWritePathType.PersistentData;
        manager.SetReadOnlyPath(AppFolders.Content);
        manager.SetReadWritePath(
            ReadWritePathType == ReadWritePathType.TemporaryCache ? AppFolders.TemporaryCache : AppFolders.PersistentData);
        manager.DefaultPackageName = PackageName;
        manager.PlayMode = PlayMode;
        manager.FileVerifyLevel = VerifyLevel;
        manager.Milliseconds = Milliseconds;
        manager.InstanceRoot = Transform;
        manager.Initialize();

        manager.AssetAutoReleaseInterval = _assetAutoReleaseInterval;
        manager.AssetCapacity = _assetCapacity;
        manager.AssetExpireTime = _assetExpireTime;
        manager.AssetPriority = _assetPriority;
        Log.Info("ResourceComponent Run Mode：{0}", PlayMode);
    }
}
