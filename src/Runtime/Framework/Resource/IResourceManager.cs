namespace VorlanEngine;

/// <summary>
/// Loads assets by location and counts their holders. An empty package name means the default package. The members are
/// described on <see cref="ResourceModule"/>, through which a game normally reaches them.
/// </summary>
public interface IResourceManager
{
    string? ApplicableGameVersion { get; }

    int InternalResourceVersion { get; }

    AssetPlayMode PlayMode { get; set; }

    FileVerifyLevel FileVerifyLevel { get; set; }

    int DownloadingMaxNum { get; set; }

    int FailedTryAgain { get; set; }

    string? ReadOnlyPath { get; }

    string? ReadWritePath { get; }

    void SetReadOnlyPath(string readOnlyPath);

    void SetReadWritePath(string readWritePath);

    /// <summary>Sets up the default package and the cache. Called again after a restart, it keeps both as they are.</summary>
    void Initialize();

    Task<OpeningOperation?> InitPackage(string packageName);

    string DefaultPackageName { get; set; }

    long Milliseconds { get; set; }

    Transform? InstanceRoot { get; set; }

    string? HostServerURL { get; set; }

    float AssetAutoReleaseInterval { get; set; }

    int AssetCapacity { get; set; }

    float AssetExpireTime { get; set; }

    int AssetPriority { get; set; }

    void UnloadAsset(object asset);

    /// <summary>Releases every cached asset that nobody holds, and frees the bundles that are then unused.</summary>
    void UnloadUnusedAssets();

    /// <summary>Destroys every loaded asset, held or not. Holders still give theirs back, and later loads load afresh.</summary>
    void ForceUnloadAllAssets();

    HasAssetResult HasAsset(string location, string packageName = "");

    bool CheckLocationValid(string location, string packageName = "");

    AssetInfo[] GetAssetInfos(string resTag, string packageName = "");

    AssetInfo[] GetAssetInfos(string[] tags, string packageName = "");

    AssetInfo GetAssetInfo(string location, string packageName = "");

    /// <summary>Loads the asset as the type that its package names for it.</summary>
    void LoadAssetAsync(
        string location, int priority, LoadAssetCallbacks loadAssetCallbacks, object? userData, string packageName = "");

    void LoadAssetAsync(
        string location, Type? assetType, int priority, LoadAssetCallbacks loadAssetCallbacks, object? userData,
        string packageName = "");

    T? LoadAsset<T>(string location, string packageName = "") where T : EngineObject;

    SceneObject LoadInstance(string location, Transform? parent = null, string packageName = "");

    void LoadAsset<T>(string location, Action<T?>? callback, string packageName = "") where T : EngineObject;

    /// <summary>Always raises: a location holds one asset.</summary>
    T[] LoadSubAssetsSync<T>(string location, string packageName = "") where T : EngineObject;

    /// <inheritdoc cref="LoadSubAssetsSync"/>
    Task<T[]> LoadSubAssetsAsync<T>(string location, string packageName = "") where T : EngineObject;

    Task<T?> LoadAssetAsync<T>(string location, CancellationToken cancellationToken = default, string packageName = "")
        where T : EngineObject;

    Task<SceneObject?> LoadInstanceAsync(
        string location, Transform? parent = null, CancellationToken cancellationToken = default, string packageName = "");

    RawFileHandle LoadRawAssetSync(string location, string packageName = "");

    Task<RawFileHandle> LoadRawAssetAsync(string location, string packageName = "");
}
