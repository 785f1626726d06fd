/*
 * Holds the settings, the package map, and the start and shutdown on which loading, the cache and
 * the queries rest. Settings come first: Initialize reads the time slice, the default package's
 * name and the instance root, and sees that there is an asset pool, without which cached loads
 * throw. InitPackage then opens packages in the chosen play mode and enters them in the map, from
 * which the unloading methods take those that are ready. Shutdown forgets the map and the pool,
 * but leaves the packages themselves to AssetPackages.
 */
namespace VorlanEngine;

/// <summary>The packages and the cache of their assets, both of which outlive a restart of the framework.</summary>
internal sealed partial class ResourceManager : ModuleImp, IResourceManager
{
    private const int MaxConcurrentWebLoads = 20;

    public override int Priority => 4;

    public string? ApplicableGameVersion => null;

    public int InternalResourceVersion => 0;

    public string DefaultPackageName { get; set; } = "DefaultPackage";

    public AssetPlayMode PlayMode { get; set; }

    public FileVerifyLevel FileVerifyLevel { get; set; }

    public long Milliseconds { get; set; }

    public Transform? InstanceRoot { get; set; }

    /// <summary>Cancelled when the object of <see cref="InstanceRoot"/> is destroyed.</summary>
    public CancellationToken CancellationToken { get; private set; }

    public string? HostServerURL { get; set; }

    public string? FallbackHostServerURL { get; set; }

    public int DownloadingMaxNum { get; set; }

    public int FailedTryAgain { get; set; }

    public string? ReadOnlyPath { get; private set; }

    public string? ReadWritePath { get; private set; }

    /// <summary>The package that <see cref="Initialize"/> created, if it had to.</summary>
    public AssetPackage? DefaultPackage { get; private set; }

    private Dictionary<string, AssetPackage> PackageMap { get; } = [];

    /// <summary>
    /// A fresh array each time, so a loop over it is not disturbed if PackageMap changes meanwhile.
    /// </summary>
    private AssetPackage[] ReadyPackages =>
        [.. PackageMap.Values.Where(package => package.InitializationStatus == OperationStatus.Succeeded)];

    public void SetReadOnlyPath(string readOnlyPath) => ReadOnlyPath = Require(readOnlyPath, "Read-only path is invalid.");

    public void SetReadWritePath(string readWritePath) => ReadWritePath = Require(readWritePath, "Read-write path is invalid.");

    public void Initialize()
    {
        AssetPackages.Initialize(new ResourceLogger());
        AssetPackages.TimeSliceMilliseconds = Milliseconds;
        // After a restart the package is still known to AssetPackages, so none is created and
        // AssetPackages.Default stays as it was.
        if (AssetPackages.Find(DefaultPackageName) is null)
            AssetPackages.Default = DefaultPackage = AssetPackages.Create(DefaultPackageName);
        // Without an instance root this is the default token, which is never cancelled. Once the
        // token is cancelled, loads stop waiting for their turn in MustWaitFor.
        CancellationToken = InstanceRoot?.SceneObject.DestroyToken ?? default;
        m_AssetPool ??= CreateAssetPool();
    }

    public async Task<OpeningOperation?> InitPackage(string packageName)
    {
        if (PackageMap.TryGetValue(packageName, out var known) && known.InitializationStatus != OperationStatus.Failed)
        {
            Log.Error($"ResourceSystem has already init package : {packageName}");
            return null;
        }

        // Entered before the await, so that a second call during the first finds the package and
        // is turned away unless its status is Failed. A retry after a failure reuses the package
        // that AssetPackages knows.
        var package = PackageMap[packageName] = AssetPackages.Find(packageName) ?? AssetPackages.Create(packageName);
        var operation = package.InitializeAsync(OptionsFor(packageName));
        await operation;
        Log.Info($"Init resource package version : {operation.PackageName}");
        return operation;
    }

    public override void Shutdown()
    {
        PackageMap.Clear();
        // From here on UnloadAsset does nothing and a cached load throws, until Initialize sets
        // the pool again.
        m_AssetPool = null;
        _assetLoadingList.Clear();
        _assetInfoMap.Clear();
    }

    private PackageOptions OptionsFor(string packageName) => PlayMode switch
    {
        AssetPlayMode.EditorSimulate => PackageOptions.Simulated(),
        AssetPlayMode.Offline => PackageOptions.Offline(),
        AssetPlayMode.Host => PackageOptions.Host(ServerOf(packageName)),
        AssetPlayMode.Web => PackageOptions.Web(ServerOf(packageName)) with { MaxConcurrentLoads = MaxConcurrentWebLoads },
        _ => throw new ArgumentException($"Play mode '{PlayMode}' is invalid."),
    };

    private static RemoteServices ServerOf(string packageName)
    {
        var url = SettingsUtils.GetAssetPackageHostURL(packageName);
        return new RemoteServices(url, url);
    }

    /// <summary>
    /// An empty name gives AssetPackages.Default. GetCacheKey matches this by leaving out the
    /// prefix: location "x" has the key "x" both with no package name and with DefaultPackageName,
    /// but "P/x" for another package "P".
    /// </summary>
    internal static AssetPackage PackageOf(string packageName) => string.IsNullOrEmpty(packageName)
        ? AssetPackages.Default
        : AssetPackages.Find(packageName)
            ?? throw new VorlanFrameworkException($"The package does not exist. Package Name :{packageName}");

    private static string RequireLocation(string location) => Require(location, InvalidLocation);

    private static string Require(string text, string error) =>
        string.IsNullOrEmpty(text) ? throw new VorlanFrameworkException(error) : text;
}
