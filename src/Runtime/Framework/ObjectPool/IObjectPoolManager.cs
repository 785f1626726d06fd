namespace VorlanEngine;

/// <summary>Keeps object pools by object type and name, and runs their automatic release. No name is the empty name.</summary>
/// <remarks>
/// A single-spawn pool hands an object to one holder at a time, a multi-spawn pool to several at once. Unless created
/// otherwise, a pool has no limit, nothing in it expires, and its automatic release runs once per expire time.
/// </remarks>
public partial interface IObjectPoolManager
{
    int Count { get; }

    bool HasObjectPool<T>() where T : ObjectBase;

    bool HasObjectPool(Type objectType);

    bool HasObjectPool<T>(string? name) where T : ObjectBase;

    bool HasObjectPool(Type objectType, string? name);

    bool HasObjectPool(Predicate<ObjectPoolBase> condition);

    IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase;

    ObjectPoolBase? GetObjectPool(Type objectType);

    IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase;

    ObjectPoolBase? GetObjectPool(Type objectType, string? name);

    ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition);

    ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition);

    void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results);

    ObjectPoolBase[] GetAllObjectPools();

    void GetAllObjectPools(List<ObjectPoolBase> results);

    /// <summary>Every pool; sorted means lowest priority first.</summary>
    ObjectPoolBase[] GetAllObjectPools(bool sort);

    void GetAllObjectPools(bool sort, List<ObjectPoolBase> results);

    /// <summary>Releases every object of the pool, in use or not. False if there is no such pool.</summary>
    bool DestroyObjectPool<T>() where T : ObjectBase;

    bool DestroyObjectPool(Type objectType);

    bool DestroyObjectPool<T>(string? name) where T : ObjectBase;

    bool DestroyObjectPool(Type objectType, string? name);

    bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase;

    bool DestroyObjectPool(ObjectPoolBase objectPool);

    /// <summary>Releases the expired and surplus objects of every pool, lowest pool priority first.</summary>
    void Release();

    /// <summary>Releases whatever can be released in every pool, lowest pool priority first.</summary>
    void ReleaseAllUnused();
}
