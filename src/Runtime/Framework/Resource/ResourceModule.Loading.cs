namespace VorlanEngine;

// The cache keeps one asset for a location, of the type that was asked for first. Its loads answer an empty location with an
// error in the log, null and no callback.
public sealed partial class ResourceModule
{
    /// <summary>Loads and holds the frame meanwhile. Give the asset back with <see cref="UnloadAsset"/>.</summary>
    /// <returns>Null if the location is cached as another type.</returns>
    /// <exception cref="VorlanFrameworkException">There is no such asset, or it cannot be loaded.</exception>
    public T? LoadAsset<T>(string location, string packageName = "") where T : EngineObject =>
        Accepts(location, packageName) ? Manager.LoadAsset<T>(location, packageName) : null;

    /// <summary>Calls back in a later frame, with null on failure. Give the asset back with <see cref="UnloadAsset"/>.</summary>
    public void LoadAsset<T>(string location, Action<T?>? callback, string customPackageName = "") where T : EngineObject
    {
        if (Accepts(location, customPackageName))
            Manager.LoadAsset(location, callback, customPackageName);
    }

    /// <summary>
    /// Null when cancelled during a load from the package; a cached asset comes a frame later all the same. Fails if the load
    /// does. Give the asset back with <see cref="UnloadAsset"/>.
    /// </summary>
    public async Task<T?> LoadAssetAsync<T>(
        string location, CancellationToken cancellationToken = default, string packageName = "") where T : EngineObject =>
        Accepts(location, packageName) ? await Manager.LoadAssetAsync<T>(location, cancellationToken, packageName) : null;

    /// <summary>Reports to the callbacks. Give the asset back with <see cref="UnloadAsset"/>.</summary>
    public void LoadAssetAsync(
        string location, Type assetType, LoadAssetCallbacks loadAssetCallbacks, object? userData = null,
        string packageName = "") =>
        LoadAssetAsync(location, assetType, DefaultPriority, loadAssetCallbacks, userData, packageName);

    /// <summary>The same; <paramref name="priority"/> has no effect.</summary>
    public void LoadAssetAsync(
        string location, Type assetType, int priority, LoadAssetCallbacks loadAssetCallbacks, object? userData = null,
        string packageName = "")
    {
        if (Accepts(location, packageName))
            Manager.LoadAssetAsync(location, assetType, priority, loadAssetCallbacks, userData, packageName);
    }

    /// <summary>A new instance of a template. Destroying it gives the template back.</summary>
    public SceneObject? LoadInstance(string location, Transform? parent = null, string packageName = "") =>
        Accepts(location, packageName) ? Manager.LoadInstance(location, parent, packageName) : null;

    /// <summary>
    /// The same in a later frame; null if the parent was destroyed meanwhile or the load from the package cancelled.
    /// </summary>
    public async Task<SceneObject?> LoadInstanceAsync(
        string location, Transform? parent = null, CancellationToken cancellationToken = default, string packageName = "") =>
        Accepts(location, packageName) ? await Manager.LoadInstanceAsync(location, parent, cancellationToken, packageName) : null;

    /// <summary>The same for a window's template, but null where the package had none to give: it has said why.</summary>
    internal async Task<SceneObject?> LoadTemplateInstanceAsync(
        string location, Transform? parent, CancellationToken cancellationToken) =>
        Accepts(location, "")
            ? await ((ResourceManager)Manager).LoadInstanceAsync(location, parent, cancellationToken, "", isNothingNull: true)
            : null;

    /// <summary>Goes round the cache: the handle, whose load has ended, is the caller's to dispose.</summary>
    public AssetHandle LoadAssetGetOperation<T>(string location, string packageName = "") where T : EngineObject =>
        ResourceManager.PackageOf(packageName).LoadAsset<T>(location);

    /// <summary>Goes round the cache: the handle, whose load has begun, is the caller's to dispose.</summary>
    public AssetHandle LoadAssetAsyncHandle<T>(string location, string packageName = "") where T : EngineObject =>
        ResourceManager.PackageOf(packageName).LoadAssetAsync<T>(location);

    /// <inheritdoc cref="LoadAssetGetOperation"/>
    public RawFileHandle LoadRawAssetSync(string location, string packageName = "") =>
        Manager.LoadRawAssetSync(location, packageName);

    /// <inheritdoc cref="LoadAssetGetOperation"/>
    public Task<RawFileHandle> LoadRawAssetAsync(string location, string packageName = "") =>
        Manager.LoadRawAssetAsync(location, packageName);

    /// <summary>Balances one load through the cache. Null is ignored; an asset from anywhere else raises.</summary>
    public void UnloadAsset(object? asset)
    {
        if (asset is not null)
            Manager.UnloadAsset(asset);
    }

    /// <summary>Whether the cache still hands this asset out for its location.</summary>
    internal bool IsCurrent(object asset) => _resourceManager is ResourceManager manager && manager.IsCurrent(asset);

    private static bool Accepts(string location, string packageName)
    {
        if (!string.IsNullOrEmpty(location))
            return true;
        Log.Error($"Asset name is invalid. location:[{location}] packageName:[{packageName}]");
        return false;
    }
}
