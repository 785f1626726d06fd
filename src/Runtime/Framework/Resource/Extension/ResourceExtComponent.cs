using System.Collections;

namespace VorlanEngine;

/// <summary>
/// Shows assets on targets and keeps each loaded for as long as some target shows it. A location is loaded once and shared;
/// a periodic sweep finds the targets that are gone or show something else.
/// </summary>
public sealed class ResourceExtComponent : Module
{
    private const int PoolCapacity = 16;
    private const float PoolExpireTime = 60f;

    private readonly HashSet<string> _assetLoadingList = [];
    private readonly LinkedList<LoadAssetObject> m_LoadAssetObjectsLinkedList = [];

    [SceneData] private float m_CheckCanReleaseInterval = 30f;
    [SceneData] private float m_AutoReleaseInterval = 60f;

    private float m_CheckCanReleaseTime;
    private IObjectPoolManager? _pools;
    private ObjectPool<AssetItemObject>? m_AssetItemPool;
    private ResourceModule? m_ResourceModule;

    /// <summary>
    /// Takes the request over and serves it: at once if its asset is shared already, else when it has loaded from the default
    /// package. A failure is logged, and the target keeps what it shows.
    /// </summary>
    public void SetAssetByResources<T>(ISetAssetObject setAssetObject) where T : EngineObject =>
        Serve(setAssetObject, typeof(T)).Forget();

    /// <summary>Serves a request with an asset that the "SetAssetPool" has handed out for it.</summary>
    public void SetAsset(ISetAssetObject setAssetObject, EngineObject assetObject)
    {
        m_LoadAssetObjectsLinkedList.AddLast(new LoadAssetObject(setAssetObject, assetObject));
        setAssetObject.SetAsset(assetObject);
    }

    /// <summary>Takes back the assets of all targets that no longer need them.</summary>
    public void ReleaseUnused()
    {
        if (m_AssetItemPool is null)
            return;

        for (var next = m_LoadAssetObjectsLinkedList.First; next is { Value: var (request, asset) } node;)
        {
            next = node.Next;
            if (!request.IsCanRelease())
                continue;

            // Taken off first: should giving back raise, the next sweep must not give it back again.
            m_LoadAssetObjectsLinkedList.Remove(node);
            MemoryPool.Release(request);
            m_AssetItemPool.Unspawn(asset);
        }

        m_CheckCanReleaseTime = 0f;
    }

    /// <summary>Gives all that no target shows back to the resource cache, without waiting for it to expire.</summary>
    internal void ReleaseIdleItems()
    {
        ReleaseUnused();
        m_AssetItemPool?.ReleaseAllUnused();
    }

    protected override void OnStart() => StartRoutine(CreatePoolAtEndOfFrame());

    protected override void OnUpdate()
    {
        m_CheckCanReleaseTime += Clock.UnscaledDeltaTime;
        if (m_CheckCanReleaseTime >= m_CheckCanReleaseInterval)
            ReleaseUnused();
    }

    // The pool manager outlives a restart, and the next component creates the pool anew.
    protected override void OnDestroy()
    {
        foreach (var served in m_LoadAssetObjectsLinkedList)
            MemoryPool.Release(served.AssetObject);
        m_LoadAssetObjectsLinkedList.Clear();
        if (m_AssetItemPool is not null)
            _pools?.DestroyObjectPool<AssetItemObject>(m_AssetItemPool);
        m_AssetItemPool = null;
    }

    private IEnumerator CreatePoolAtEndOfFrame()
    {
        (m_ResourceModule, _pools) = (ModuleLocator.Resource, ModuleLocator.ObjectPool);
        yield return Wait.EndOfFrame;
        m_AssetItemPool = (ObjectPool<AssetItemObject>)_pools.CreateMultiSpawnObjectPool<AssetItemObject>(
            "SetAssetPool", m_AutoReleaseInterval, PoolCapacity, PoolExpireTime, priority: 0);
    }

    private async Task Serve(ISetAssetObject request, Type assetType)
    {
        var location = request.Location ?? "";
        while (this.IsAlive() && (m_AssetItemPool is null || _assetLoadingList.Contains(location)))
            await Frames.Next();

        // An item that a forced unload or a new manifest has left is kept only for the targets that still show it.
        if (m_AssetItemPool?.Spawn(location, item => IsUsable(item.Target, assetType))?.Target is EngineObject shared)
        {
            SetAsset(request, shared);
        }
        else if (m_AssetItemPool is not null)
        {
            // The resource component refuses an empty location with an error of its own, and calls nothing back.
            if (location == "")
                MemoryPool.Release(request);
            else
                _assetLoadingList.Add(location);
            m_ResourceModule?.LoadAssetAsync(
                location, assetType,
                new((name, asset, _, userData) => OnLoadAssetSuccess(name, asset, assetType, userData), OnLoadAssetFailure),
                request);
        }
        else
        {
            MemoryPool.Release(request);
        }
    }

    private bool IsUsable(object? asset, Type assetType) =>
        asset is EngineObject shared && shared.IsAlive() && assetType.IsInstanceOfType(shared)
        && m_ResourceModule?.IsCurrent(shared) == true;

    private void OnLoadAssetSuccess(string assetName, object asset, Type assetType, object? userData)
    {
        _assetLoadingList.Remove(assetName);
        if (m_AssetItemPool is not null && asset is EngineObject loaded && assetType.IsInstanceOfType(loaded)
            && userData is ISetAssetObject request)
        {
            // A new manifest that left the asset as it was gives the same object again, which an item already holds.
            if (m_AssetItemPool.Spawn(assetName, item => item.Target == loaded) is not null)
                m_ResourceModule?.UnloadAsset(loaded);
            else
                m_AssetItemPool.Register(AssetItemObject.Create(assetName, loaded, m_ResourceModule), spawned: true);
            SetAsset(request, loaded);
            return;
        }

        // The cache knows a location by its name alone, so what it holds may be of another type than the one asked for.
        if (asset is not EngineObject)
            Log.Error("Load failure asset type is {0}.", asset.GetType());
        else if (!assetType.IsInstanceOfType(asset))
            Log.Error("Can not set asset '{0}' as {1}, it is loaded as {2}.", assetName, assetType.Name, asset.GetType().Name);
        m_ResourceModule?.UnloadAsset(asset);
        Discard(userData);
    }

    private void OnLoadAssetFailure(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        _assetLoadingList.Remove(assetName);
        Log.Error("Can not load asset from '{0}' with error message '{1}'.", assetName, errorMessage);
        Discard(userData);
    }

    private static void Discard(object? userData)
    {
        if (userData is ISetAssetObject request)
            MemoryPool.Release(request);
    }
}
