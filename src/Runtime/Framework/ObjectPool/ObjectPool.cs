/*
 * Keeps registered objects under two lookups: by name, to find one to spawn, and by target, to
 * find the one a caller gives back or changes. Both hold the same entries and must be changed
 * together. An object enters through Register, is handed out by Spawn and returned by Unspawn; the
 * overloads that take the object itself first turn it into its target. Register and Unspawn start
 * a release when the pool is over capacity.
 */
namespace VorlanEngine;

internal sealed partial class ObjectPool<T> : ObjectPoolBase, IObjectPool<T> where T : ObjectBase
{
    private readonly VorlanMultiDictionary<string, Entry> _objects = new();
    // By identity: two targets that compare equal (records, texts built at run time) are two objects of the pool.
    private readonly Dictionary<object, Entry> _objectMap = new(ReferenceEqualityComparer.Instance);

    public ObjectPool(ObjectPoolOptions options) : base(options.Name)
    {
        // Has to come before Capacity and ExpireTime, whose setters call Release, which throws
        // without a callback.
        _defaultReleaseObjectFilterCallback = DefaultReleaseObjectFilterCallback;
        AllowMultiSpawn = options.AllowMultiSpawn;
        // With no interval given, an expire time of 60 also means one automatic release every 60
        // seconds.
        AutoReleaseInterval = options.AutoReleaseInterval ?? options.ExpireTime;
        Capacity = options.Capacity;
        ExpireTime = options.ExpireTime;
        Priority = options.Priority;
    }

    public override Type ObjectType => typeof(T);

    public override int Count => _objectMap.Count;

    public override bool AllowMultiSpawn { get; }

    public override int Priority { get; set; }

    public void Register(T obj, bool spawned)
    {
        // Rejects null as well as an object that was not initialised or has already been released,
        // since those have no name and target.
        if (obj is not { Name: { } name, Target: { } target })
            throw new VorlanFrameworkException("Object is invalid.");
        if (_objectMap.ContainsKey(target))
            throw new VorlanFrameworkException($"Target '{target}' is already in object pool '{FullName}'.");

        // Runs before the object is listed, so an OnSpawn that throws leaves the pool unchanged.
        if (spawned)
            obj.OnSpawn();
        var entry = Entry.Create(obj, name, spawned);
        _objects.Add(name, entry);
        _objectMap.Add(target, entry);

        // The newcomer itself can go: with capacity 2 and two objects in use, a third registered
        // unspawned is the only candidate.
        if (Count > Capacity)
            Release();
    }

    /// <summary>
    /// Searches under the name that Initialize gives to objects whose name is null.
    /// </summary>
    public bool CanSpawn() => CanSpawn(string.Empty);

    public bool CanSpawn(string name) => FindAvailable(name) is not null;

    public T? Spawn() => Spawn(string.Empty);

    public T? Spawn(string name) => FindAvailable(name)?.Spawn();

    /// <summary>The first available object of that name that meets the condition, or null.</summary>
    public T? Spawn(string name, Predicate<T> condition) => FindAvailable(name, condition)?.Spawn();

    public void Unspawn(T obj) => Unspawn(TargetOf(obj));

    public void Unspawn(object target)
    {
        var entry = Get(target);
        entry.Unspawn();
        // Objects in use could not be released when the pool grew past its capacity, so the
        // surplus is dealt with once the last holder lets go.
        if (Count > Capacity && !entry.IsInUse)
            Release();
    }

    public void SetLocked(T obj, bool locked) => SetLocked(TargetOf(obj), locked);

    /// <summary>
    /// Unlocking does not start a release; the object becomes a candidate for the next one.
    /// </summary>
    public void SetLocked(object target, bool locked) => Get(target).Object.Locked = locked;

    public void SetPriority(T obj, int priority) => SetPriority(TargetOf(obj), priority);

    public void SetPriority(object target, int priority) => Get(target).Object.Priority = priority;

    /// <summary>The object of that target, or null; nothing about it changes.</summary>
    public T? Peek(object target) => Find(target)?.Object;

    public override ObjectInfo[] GetAllObjectInfos() =>
        [.. _objects.SelectMany(named => named.Value).Select(entry => entry.Info)];

    private static object TargetOf(T obj) => obj is null
        ? throw new VorlanFrameworkException("Object is invalid.")
        : obj.Target ?? throw new VorlanFrameworkException("Target is invalid.");

    private Entry? FindAvailable(string name, Predicate<T>? condition = null)
    {
        if (name is null)
            throw new VorlanFrameworkException("Name is invalid.");
        if (!_objects.TryGetValue(name, out var entries))
            return null;

        foreach (var entry in entries)
        {
            // Without a condition the comparison is null != false, which is true, so any available
            // object matches. With AllowMultiSpawn the first match is returned even if it is in
            // use and another is idle.
            if ((AllowMultiSpawn || !entry.IsInUse) && condition?.Invoke(entry.Object) != false)
                return entry;
        }

        return null;
    }

    /// <summary>
    /// Finds the very same reference only: a number boxed anew for each call is not found.
    /// </summary>
    private Entry? Find(object target) =>
        _objectMap.TryGetValue(target ?? throw new VorlanFrameworkException("Target is invalid."), out var entry) ? entry : null;

    private Entry Get(object target) => Find(target) ?? throw new VorlanFrameworkException(
        $"Can not find target in object pool '{FullName}', target type is '{target.GetType().FullName}', " +
        $"target value is '{target}'.");
}
