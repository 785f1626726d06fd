namespace VorlanEngine;

/// <summary>
/// Hands objects out by name and takes them back by object or target. Only an object that is idle, unlocked and willing
/// can be released. An object's hooks and a release filter must not change the pool that calls them.
/// </summary>
public interface IObjectPool<T> where T : ObjectBase
{
    string Name { get; }

    string FullName { get; }

    Type ObjectType { get; }

    int Count { get; }

    int CanReleaseCount { get; }

    /// <summary>Whether an object that is in use may be handed out again.</summary>
    bool AllowMultiSpawn { get; }

    /// <summary>Real seconds from one release to the next automatic one.</summary>
    float AutoReleaseInterval { get; set; }

    /// <summary>How many objects the pool keeps before it releases some. Changing it releases at once.</summary>
    int Capacity { get; set; }

    /// <summary>Seconds without use after which an object is released. Changing it releases at once.</summary>
    float ExpireTime { get; set; }

    /// <summary>When all pools release, lower values go first.</summary>
    int Priority { get; set; }

    /// <summary>Adds an object, idle or already in the caller's hands. A target can be in a pool only once.</summary>
    void Register(T obj, bool spawned);

    bool CanSpawn();

    bool CanSpawn(string name);

    T? Spawn();

    /// <summary>The first available object of that name, in order of registration, or null.</summary>
    T? Spawn(string name);

    void Unspawn(T obj);

    void Unspawn(object target);

    void SetLocked(T obj, bool locked);

    void SetLocked(object target, bool locked);

    void SetPriority(T obj, int priority);

    void SetPriority(object target, int priority);

    bool ReleaseObject(T obj);

    /// <returns>False if the pool does not hold the target or cannot release it now.</returns>
    bool ReleaseObject(object target);

    /// <summary>Releases what has expired, then any surplus: lowest priority first, among equals the longest unused.</summary>
    void Release();

    /// <summary>Releases what has expired, and then others until so many have gone.</summary>
    void Release(int toReleaseCount);

    void Release(ReleaseObjectFilterCallback<T> releaseObjectFilterCallback);

    void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> releaseObjectFilterCallback);

    void ReleaseAllUnused();
}
