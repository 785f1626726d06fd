namespace Vorlan.Platform;

// Every load waits for a running initialisation, and fetches bundles that are missing or damaged. The synchronous ones hold
// the frame meanwhile. The asynchronous ones never end within the call, and those of a higher priority are served first.
public sealed partial class AssetPackage
{
    private AssetStore? _store;

    /// <summary>The handles that have not been released, those of failed loads included.</summary>
    public int HandleCount => Handles.Count;

    /// <summary>The bundles that are in memory or on their way there.</summary>
    public int LoadedBundleCount => _store?.BundleCount ?? 0;

    internal HashSet<PackageHandle> Handles { get; } = [];

    internal AssetStore Store => _store ?? throw NotInitialized();

    public AssetHandle LoadAsset<T>(string location) where T : EngineObject => Now(LoadAssetAsync<T>(location));

    public AssetHandle LoadAssetAsync<T>(string location, int priority = 0) where T : EngineObject =>
        LoadAssetAsync(location, typeof(T), priority);

    /// <param name="type">Null takes the asset as the type that its <see cref="AssetInfo"/> names.</param>
    public AssetHandle LoadAssetAsync(string location, Type? type, int priority = 0) =>
        Service.Start(new AssetHandle(this, location, type ?? typeof(EngineObject)) { Priority = priority });

    public RawFileHandle LoadRawFile(string location) => Now(LoadRawFileAsync(location));

    public RawFileHandle LoadRawFileAsync(string location, int priority = 0) =>
        Service.Start(new RawFileHandle(this, location) { Priority = priority });

    /// <param name="suspended">Stops short of building the scene, until the handle is resumed or activated.</param>
    public SceneHandle LoadSceneAsync(
        string location, SceneMode mode = SceneMode.Single, bool suspended = false, int priority = 0) =>
        Service.Start(new SceneHandle(this, location, mode, suspended) { Priority = priority });

    /// <summary>
    /// Destroys the assets that no handle holds, directly or through any chain of references, and frees their bundles.
    /// </summary>
    public void UnloadUnusedAssets() => _store?.Sweep(Handles);

    /// <summary>Releases every handle, whoever holds it, and unloads everything. Loads under way end as failed.</summary>
    public void UnloadAllAssets()
    {
        foreach (var handle in Handles.ToArray())
            handle.Release();
        UnloadUnusedAssets();
    }

    internal void WaitForInitialization() => _initialization?.WaitUntilDone();

    private static T Now<T>(T handle) where T : PackageHandle
    {
        handle.HoldFrame();
        return handle;
    }
}
