namespace VorlanEngine;

// An entry that is no longer current is never handed out again. It stays in the pool for its holders to give back.
internal sealed partial class ResourceManager
{
    private ObjectPool<AssetObject>? m_AssetPool;

    public float AssetAutoReleaseInterval
    {
        get => AssetPool.AutoReleaseInterval;
        set => AssetPool.AutoReleaseInterval = value;
    }

    public int AssetCapacity
    {
        get => AssetPool.Capacity;
        set => AssetPool.Capacity = value;
    }

    public float AssetExpireTime
    {
        get => AssetPool.ExpireTime;
        set => AssetPool.ExpireTime = value;
    }

    public int AssetPriority
    {
        get => AssetPool.Priority;
        set => AssetPool.Priority = value;
    }

    private ObjectPool<AssetObject> AssetPool =>
        m_AssetPool ?? throw new VorlanFrameworkException("Resource Manager is invalid.");

    public void UnloadAsset(object asset) => m_AssetPool?.Unspawn(asset);

    public void UnloadUnusedAssets()
    {
        // The cache goes first: its idle entries hold the handles that keep the bundles loaded.
        m_AssetPool?.ReleaseAllUnused();
        foreach (var package in ReadyPackages)
            package.UnloadUnusedAssets();
    }

    public void ForceUnloadAllAssets()
    {
        foreach (var package in ReadyPackages)
            package.UnloadAllAssets();
    }

    /// <summary>Whether the cache would still hand the asset out: false once its manifest is left or it is unloaded by force.</summary>
    internal bool IsCurrent(object asset) => m_AssetPool?.Peek(asset) is { IsCurrent: true };

    private static ObjectPool<AssetObject> CreateAssetPool()
    {
        var pools = ModuleImpSystem.GetModule<IObjectPoolManager>()
            ?? throw new VorlanFrameworkException("Object pool manager is invalid.");
        return (ObjectPool<AssetObject>)pools.CreateMultiSpawnObjectPool<AssetObject>("Asset Pool");
    }

    private string GetCacheKey(string location, string packageName) =>
        string.IsNullOrEmpty(packageName) || packageName == DefaultPackageName ? location : $"{packageName}/{location}";

    private object? HandOutCached(string key) => AssetPool.Spawn(key, static entry => entry.IsCurrent)?.Target;

    /// <summary>Takes over a finished load and hands its asset out; null if it has none.</summary>
    private object? HandOutLoaded(string key, PackageLoad load)
    {
        // Another load of the key may have overtaken this one.
        var cached = HandOutCached(key);
        if (cached is not null || load.Handle.Asset is not { } asset)
        {
            load.Handle.Dispose();
            return cached;
        }

        // An asset that a new manifest left unchanged is the same object as before.
        if (AssetPool.Spawn(key, entry => entry.Target == asset) is { } unchanged)
            unchanged.Renew(load);
        else
            AssetPool.Register(AssetObject.Create(key, asset, load), spawned: true);
        return asset;
    }
}
