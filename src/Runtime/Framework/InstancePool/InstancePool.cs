using System.Diagnostics.CodeAnalysis;

namespace VorlanEngine;

/// <summary>
/// The instances of one template. What is queued and handed out is the operation that makes an instance, so one that is
/// still being made can be given back and handed out again.
/// </summary>
public sealed class InstancePool(
    SceneObject poolingRoot, string location, bool dontDestroy, int initCapacity, int maxCapacity, float destroyTime)
{
    private readonly Queue<InstantiateOperation> _cacheOperations = new(initCapacity);
    private readonly SceneObject _root = new(location, poolingRoot.Transform);
    private double _lastRestoreRealTime = -1;

    /// <summary>Holds the template; null once the pool is destroyed.</summary>
    public AssetHandle? AssetHandle { get; private set; }

    public string Location => location;

    public bool DontDestroy => dontDestroy;

    /// <summary>The handles that are out, failed ones included.</summary>
    public int SpawnCount { get; private set; }

    /// <summary>The instances that are idle, or still being made for nobody.</summary>
    public int CacheCount => _cacheOperations.Count;

    public bool IsDestroyed => AssetHandle is null;

    /// <summary>Starts loading the template and making the first instances.</summary>
    public void CreatePool(AssetPackage package)
    {
        AssetHandle = package.LoadAssetAsync<SceneObject>(location);
        for (var made = 0; made < initCapacity; made++)
            Enqueue(AssetHandle.InstantiateAsync(_root.Transform));
    }

    public SpawnHandle Spawn(
        Transform? parent, Vector3 position, Quaternion rotation, bool forceClone, params object?[] userDatas)
    {
        var template = AssetHandle ?? throw new InvalidOperationException($"The instance pool '{location}' is destroyed.");
        if (forceClone || !_cacheOperations.TryDequeue(out var operation))
            operation = template.InstantiateAsync();
        SpawnCount++;
        return AssetPackages.Start(new SpawnHandle(this, operation, parent, position, rotation, userDatas));
    }

    /// <summary>Keeps the instance for the next spawn, or destroys it when the pool is full or destroyed.</summary>
    public void Restore(InstantiateOperation operation)
    {
        if (IsDestroyed || CacheCount >= maxCapacity || (operation.Succeeded && !IsUsable(operation.Instance)))
        {
            Discard(operation);
            return;
        }

        CountReturn();
        Enqueue(operation);
    }

    public void Discard(InstantiateOperation operation)
    {
        if (!IsDestroyed)
            CountReturn();
        operation.Abort();
        operation.Instance?.Destroy();
    }

    /// <summary>Whether every instance has been back for longer than the destroy time.</summary>
    public bool CanAutoDestroy() =>
        !dontDestroy && destroyTime >= 0 && _lastRestoreRealTime > 0 && SpawnCount <= 0
        && Clock.RealTime - _lastRestoreRealTime > destroyTime;

    /// <summary>Lets go of the template and destroys the idle instances. Those that are out live until they come back.</summary>
    public void DestroyPool()
    {
        var template = AssetHandle;
        (AssetHandle, SpawnCount) = (null, 0);
        while (_cacheOperations.TryDequeue(out var operation))
            operation.Abort();
        _root.Destroy();
        template?.Dispose();
    }

    /// <summary>Lays the instance to rest: inactive, under the pool's object, at the world's origin.</summary>
    public void SetRestoreInstance(SceneObject? instance)
    {
        if (!IsUsable(instance))
            return;
        instance.Active = false;
        if (!IsUsable(instance) || !IsUsable(_root))
            return;
        instance.Transform.SetParent(_root.Transform);
        (instance.Transform.Position, instance.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>An object whose destruction has begun is still alive, but cannot be saved by moving it elsewhere.</summary>
    internal static bool IsUsable([NotNullWhen(true)] SceneObject? instance) => instance is { IsEnding: false };

    /// <summary>Lays the instance to rest now, or as soon as it is made, which is before any handle places it.</summary>
    internal void PutAside(InstantiateOperation operation)
    {
        if (operation.IsDone)
            SetRestoreInstance(operation.Instance);
        else
            PutAsideWhenMade(operation);
    }

    // A method of its own, so that only an unfinished operation pays for the closure.
    private void PutAsideWhenMade(InstantiateOperation operation) =>
        operation.WhenDone(() => SetRestoreInstance(operation.Instance));

    private void Enqueue(InstantiateOperation operation)
    {
        PutAside(operation);
        _cacheOperations.Enqueue(operation);
    }

    private void CountReturn()
    {
        if (--SpawnCount <= 0)
            _lastRestoreRealTime = Clock.RealTime;
    }
}
