namespace VorlanEngine;

/// <summary>The instance pools of one package, one per template location.</summary>
public sealed partial class Spawner
{
    private const int ExpectedPoolCount = 100;
    private const float Never = -1f;

    private readonly List<InstancePool> _instancePools = new(ExpectedPoolCount);
    private readonly SceneObject? _spawnerRoot;
    private readonly AssetPackage? _package;

    /// <summary>A spawner of no package, which never has a pool.</summary>
    public Spawner()
    {
    }

    public Spawner(SceneObject poolingRoot, AssetPackage package) =>
        (_spawnerRoot, _package) = (new(package.Name, poolingRoot.Transform), package);

    public string PackageName => _package?.Name ?? "";

    /// <summary>
    /// Makes the pool of a location; the operation ends when its template has loaded. A pool that exists keeps its settings.
    /// </summary>
    /// <param name="dontDestroy">Spares the pool from its destroy time, and from <c>DestroyAll(false)</c>.</param>
    /// <param name="initCapacity">How many instances are made beforehand.</param>
    /// <param name="maxCapacity">How many idle instances are kept. It does not limit spawning.</param>
    /// <param name="destroyTime">Real seconds that the pool outlives the return of its last instance; negative for ever.</param>
    public CreatePoolOperation CreateInstancePoolAsync(
        string location, bool dontDestroy = false, int initCapacity = 0, int maxCapacity = int.MaxValue,
        float destroyTime = Never)
    {
        if (maxCapacity < initCapacity)
            throw new Exception("The max capacity value must be greater the init capacity value.");
        var pool = TryGetInstancePool(location);
        if (pool is not null)
            Log.Warning($"The instance pool already exists : {location}");
        pool ??= AddPool(location, dontDestroy, initCapacity, maxCapacity, destroyTime);
        return AssetPackages.Start(new CreatePoolOperation(pool.AssetHandle));
    }

    /// <summary>Like <see cref="CreateInstancePoolAsync"/>, but holds the frame until the template has loaded.</summary>
    public CreatePoolOperation CreateInstancePoolSync(
        string location, bool dontDestroy = false, int initCapacity = 0, int maxCapacity = int.MaxValue,
        float destroyTime = Never)
    {
        var operation = CreateInstancePoolAsync(location, dontDestroy, initCapacity, maxCapacity, destroyTime);
        operation.WaitForAsyncComplete();
        return operation;
    }

    public InstancePool? TryGetInstancePool(string location)
    {
        foreach (var pool in _instancePools)
        {
            if (pool.Location == location)
                return pool;
        }

        return null;
    }

    /// <summary>Destroys the pools that have been idle for longer than their destroy time.</summary>
    public void Update() => DestroyPools(static pool => pool.CanAutoDestroy());

    /// <param name="includeAll">False spares the pools that are marked <see cref="InstancePool.DontDestroy"/>.</param>
    public void DestroyAll(bool includeAll) => DestroyPools(pool => includeAll || !pool.DontDestroy);

    public void Destroy() => DestroyAll(includeAll: true);

    private InstancePool AddPool(string location, bool dontDestroy, int initCapacity, int maxCapacity, float destroyTime)
    {
        if (_spawnerRoot is null || _package is null)
            throw new InvalidOperationException("The spawner has no package.");
        var pool = new InstancePool(_spawnerRoot, location, dontDestroy, initCapacity, maxCapacity, destroyTime);
        pool.CreatePool(_package);
        _instancePools.Add(pool);
        return pool;
    }

    private void DestroyPools(Predicate<InstancePool> isDue)
    {
        while (_instancePools.Find(isDue) is { } pool)
        {
            _instancePools.Remove(pool);
            pool.DestroyPool();
        }
    }
}
