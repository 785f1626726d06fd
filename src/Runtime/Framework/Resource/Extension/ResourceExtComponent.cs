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
    private readonly List<LoadAssetObject> _served = [];

    [SceneData] private float _checkCanReleaseInterval = 30f;
    [SceneData] private float _autoReleaseInterval = 60f;

    private float _checkCanReleaseTime;
    private IObjectPoolManager? _pools;
    private IObjectPool<AssetItemObject>? _assetItemPool;
    private ResourceModule? _resourceModule;

    /// <summary>
    /// Takes the request over and serves it: at once if its asset is shared already, else when it has loaded from the default
    /// package. A failure is logged, and the target keeps what it shows.
    /// </summary>
    public void SetAssetByResources<T>(ISetAssetObject setAssetObject) where T : EngineObject =>
        Serve(setAssetObject, typeof(T)).Forget();

    /// <summary>Takes back the assets of all targets that no longer need them.</summary>
    public void ReleaseUnused()
    {
        if (_assetItemPool is null)
            return;

        var kept = 0;
        for (var index = 0; index < _served.Count; index++)
        {
            var served = _served[index];
            if (served.AssetObject.IsCanRelease())
            {
                _assetItemPool.Unspawn(served.AssetTarget);
                MemoryPool.Release(served.AssetObject);
            }
            else
            {
                _served[kept++] = served;
            }
        }

        _served.RemoveRange(kept, _served.Count - kept);
        _checkCanReleaseTime = 0f;
    }

    /// <summary>Gives all that no target shows back to the resource cache, without waiting for it to expire.</summary>
    internal void ReleaseIdleItems()
    {
        ReleaseUnused();
        _assetItemPool?.ReleaseAllUnused();
    }

    protected override void OnStart() => StartRoutine(CreatePoolAtEndOfFrame());

    protected override void OnUpdate()
    {
        _checkCanReleaseTime += Clock.UnscaledDeltaTime;
        if (_checkCanReleaseTime >= _checkCanReleaseInterval)
            ReleaseUnused();
    }

    // The pool manager outlives a restart, and the next component creates the pool anew.
    protected override void OnDestroy()
    {
        foreach (var served in _served)
            MemoryPool.Release(served.AssetObject);
        _served.Clear();
        if (_assetItemPool is not null)
            _pools?.DestroyObjectPool(_assetItemPool);
        _assetItemPool = null;
    }

    private IEnumerator CreatePoolAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        (_resourceModule, _pools) = (ModuleLocator.Resource, ModuleLocator.ObjectPool);
        _assetItemPool = _pools.CreateMultiSpawnObjectPool<AssetItemObject>(
            "SetAssetPool", _autoReleaseInterval, PoolCapacity, PoolExpireTime, priority: 0);
    }

    private async Task Serve(ISetAssetObject request, Type assetType)
    {
        var location = request.Location ?? "";
        while (this.IsAlive() && (_assetItemPool is null || _assetLoadingList.Contains(location)))
            await Frames.Next();

        if (_assetItemPool?.Spawn(location)?.Target is EngineObject shared)
        {
            SetAsset(request, shared);
        }
        else if (_assetItemPool is not null)
        {
            // The resource component refuses an empty location with an error of its own, and calls nothing back.
            if (location == "")
                MemoryPool.Release(request);
            else
                _assetLoadingList.Add(location);
            _resourceModule?.LoadAssetAsync(location, assetType, new(OnLoadAssetSuccess, OnLoadAssetFailure), request);
        }
        else
        {
            MemoryPool.Release(request);
        }
    }

    private void SetAsset(ISetAssetObject setAssetObject, EngineObject assetObject)
    {
        _served.Add(new LoadAssetObject(setAssetObject, assetObject));
        setAssetObject.SetAsset(assetObject);
    }

    private void OnLoadAssetSuccess(string assetName, object asset, float duration, object? userData)
    {
        _assetLoadingList.Remove(assetName);
        if (_assetItemPool is not null && asset is EngineObject loaded && userData is ISetAssetObject request)
        {
            _assetItemPool.Register(AssetItemObject.Create(assetName, loaded), spawned: true);
            SetAsset(request, loaded);
            return;
        }

        if (asset is not EngineObject)
            Log.Error("Load failure asset type is {0}.", asset.GetType());
        _resourceModule?.UnloadAsset(asset);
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
