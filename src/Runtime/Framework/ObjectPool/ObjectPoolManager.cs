/*
 * Owns the pools, keyed by object type and name, and passes updates, releases and shutdown on to
 * them. Most overloads narrow down to the one that takes a Type and a name, and Key checks the
 * type before each such lookup. Create builds a pool by reflection and stores it;
 * DestroyObjectPool shuts it down and removes it. Release and ReleaseAllUnused work through a
 * sorted copy in a list they share, so neither may be started again while one of them is running.
 */
using System.Reflection;

namespace VorlanEngine;

[UpdateModule]
internal sealed partial class ObjectPoolManager : ModuleImp, IObjectPoolManager
{
    /// <summary>
    /// With this capacity Count - Capacity is never positive, so objects are not released as
    /// surplus.
    /// </summary>
    public const int DefaultCapacity = int.MaxValue;
    /// <summary>
    /// Too long for ExpiryCutoff to subtract from the current time, so nothing expires.
    /// </summary>
    public const float DefaultExpireTime = float.MaxValue;
    public const int DefaultPriority = 0;

    private readonly Dictionary<TypeNamePair, ObjectPoolBase> _objectPools = [];
    private readonly List<ObjectPoolBase> _cachedAllObjectPools = [];

    public override int Priority => 6;

    public int Count => _objectPools.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Walks the dictionary itself, so an object's callback must not create a pool during an
        // update: adding a key breaks the enumeration.
        foreach (var pool in _objectPools.Values)
            pool.Update(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        foreach (var pool in _objectPools.Values)
            pool.Shutdown();
        _objectPools.Clear();
        _cachedAllObjectPools.Clear();
    }

    public bool HasObjectPool<T>() where T : ObjectBase => HasObjectPool(typeof(T));

    public bool HasObjectPool(Type objectType) => HasObjectPool(objectType, null);

    public bool HasObjectPool<T>(string? name) where T : ObjectBase => HasObjectPool(typeof(T), name);

    public bool HasObjectPool(Type objectType, string? name) => _objectPools.ContainsKey(Key(objectType, name));

    /// <summary>
    /// Stops at the first match; a null condition throws even when there are no pools.
    /// </summary>
    public bool HasObjectPool(Predicate<ObjectPoolBase> condition) => Matching(condition).Any();

    public IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase => GetObjectPool<T>(null);

    public ObjectPoolBase? GetObjectPool(Type objectType) => GetObjectPool(objectType, null);

    public IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase => (IObjectPool<T>?)GetObjectPool(typeof(T), name);

    public ObjectPoolBase? GetObjectPool(Type objectType, string? name) => _objectPools.GetValueOrDefault(Key(objectType, name));

    public ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition) => Matching(condition).FirstOrDefault();

    public ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition) => [.. Matching(condition)];

    public void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results) =>
        Results.Fill(results, Matching(condition));

    public ObjectPoolBase[] GetAllObjectPools() => GetAllObjectPools(sort: false);

    public void GetAllObjectPools(List<ObjectPoolBase> results) => GetAllObjectPools(sort: false, results);

    /// <summary>
    /// OrderBy keeps pools of equal priority in their dictionary order. The overload that fills a
    /// list uses List.Sort, which does not promise that.
    /// </summary>
    public ObjectPoolBase[] GetAllObjectPools(bool sort) =>
        sort ? [.. _objectPools.Values.OrderBy(pool => pool.Priority)] : [.. _objectPools.Values];

    public void GetAllObjectPools(bool sort, List<ObjectPoolBase> results)
    {
        Results.Fill(results, _objectPools.Values);
        if (sort)
            results.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
    }

    public bool DestroyObjectPool<T>() where T : ObjectBase => DestroyObjectPool(typeof(T));

    public bool DestroyObjectPool(Type objectType) => DestroyObjectPool(objectType, null);

    public bool DestroyObjectPool<T>(string? name) where T : ObjectBase => DestroyObjectPool(typeof(T), name);

    /// <summary>
    /// Goes by type and name, not by reference: whichever pool is now stored under that pair is
    /// destroyed.
    /// </summary>
    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase => objectPool is null
        ? throw new VorlanFrameworkException("Object pool is invalid.")
        : DestroyObjectPool(typeof(T), objectPool.Name);

    public bool DestroyObjectPool(ObjectPoolBase objectPool) => objectPool is null
        ? throw new VorlanFrameworkException("Object pool is invalid.")
        : DestroyObjectPool(objectPool.ObjectType, objectPool.Name);

    /// <summary>
    /// Returns false if there is no such pool. Otherwise its objects are freed, those in use
    /// included, before it leaves the dictionary.
    /// </summary>
    public bool DestroyObjectPool(Type objectType, string? name)
    {
        GetObjectPool(objectType, name)?.Shutdown();
        return _objectPools.Remove(Key(objectType, name));
    }

    public void Release()
    {
        // Lower priority comes first. Because the loop runs over a copy, an object's Release may
        // create or destroy a pool without breaking it.
        GetAllObjectPools(sort: true, _cachedAllObjectPools);
        foreach (var pool in _cachedAllObjectPools)
            pool.Release();
    }

    public void ReleaseAllUnused()
    {
        GetAllObjectPools(sort: true, _cachedAllObjectPools);
        foreach (var pool in _cachedAllObjectPools)
            pool.ReleaseAllUnused();
    }

    /// <summary>
    /// A type that does not derive from ObjectBase throws in lookups as well, so
    /// HasObjectPool(typeof(string)) does not return false.
    /// </summary>
    private static TypeNamePair Key(Type objectType, string? name)
    {
        if (objectType is null)
            throw new VorlanFrameworkException("Object type is invalid.");
        if (!typeof(ObjectBase).IsAssignableFrom(objectType))
            throw new VorlanFrameworkException($"Object type '{objectType.FullName}' is invalid.");
        return new TypeNamePair(objectType, name);
    }

    private IObjectPool<T> Create<T>(ObjectPoolOptions options) where T : ObjectBase =>
        (IObjectPool<T>)Create(typeof(T), options);

    private ObjectPoolBase Create(Type objectType, ObjectPoolOptions options)
    {
        var key = Key(objectType, options.Name);
        if (_objectPools.ContainsKey(key))
            throw new VorlanFrameworkException($"Already exist object pool '{key}'.");

        // The object type is known only at run time, hence the reflection. Single throws unless
        // ObjectPool<T> has exactly one public constructor, so a second one would break creation.
        var constructor = typeof(ObjectPool<>).MakeGenericType(objectType).GetConstructors().Single();
        // DoNotWrapExceptions lets the constructor's own exception through: a negative capacity
        // arrives as VorlanFrameworkException, not TargetInvocationException. The pool is stored
        // only after that, so a failed creation leaves no key behind.
        return _objectPools[key] = (ObjectPoolBase)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [options], null);
    }

    /// <summary>
    /// Not an iterator, so the null check happens at the call, while the filtering waits until the
    /// result is enumerated.
    /// </summary>
    private IEnumerable<ObjectPoolBase> Matching(Predicate<ObjectPoolBase> condition) => condition is null
        ? throw new VorlanFrameworkException("Condition is invalid.")
        : _objectPools.Values.Where(condition.Invoke);
}
