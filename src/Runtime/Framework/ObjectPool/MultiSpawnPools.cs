/*
 * Adds overloads of one creation call to every IObjectPoolManager, so a caller names only the
 * settings it cares about. An overload packs its arguments into options through MultiSpawn and
 * hands them to pools.CreateObjectPool; nothing is stored or checked on the way. The overloads
 * come in pairs: the generic one returns a typed IObjectPool<T>, the one with a Type returns
 * ObjectPoolBase for callers that learn the type at run time. In the finished pool,
 * AllowMultiSpawn lets FindAvailable offer an object that is already in use, and each further
 * holder raises its spawn count.
 */
using static VorlanEngine.ObjectPoolOptions;

namespace VorlanEngine;

/// <summary>Creates pools that hand an object to several holders at once; see <see cref="ObjectPoolOptions"/>.</summary>
public static class MultiSpawnPools
{
    extension(IObjectPoolManager pools)
    {
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>() where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn());

        // No constraint guards objectType here, so the check happens at run time:
        // ObjectPoolManager.Key throws for null and for a type that does not derive from
        // ObjectBase.
        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType) =>
            pools.CreateObjectPool(objectType, MultiSpawn());

        // The name tells apart pools with the same object type. The manager keys its pools by type
        // and name together, so creating the same pair twice throws.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name));

        // Capacity counts objects, not holders: one object spawned five times takes up one place.
        // The literal's type picks the overload, so 60 means 60 objects while 60f means an expire
        // time of 60 seconds.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(capacity: capacity));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity) =>
            pools.CreateObjectPool(objectType, MultiSpawn(capacity: capacity));

        // The seconds run from the last spawn or unspawn, and an object that still has a holder is
        // not released however long ago that was.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(expireTime: expireTime));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, float expireTime) =>
            pools.CreateObjectPool(objectType, MultiSpawn(expireTime: expireTime));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name, int capacity) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, capacity));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name, int capacity) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, capacity));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name, float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, expireTime: expireTime));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name, float expireTime) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, expireTime: expireTime));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(capacity: capacity, expireTime: expireTime));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, float expireTime) =>
            pools.CreateObjectPool(objectType, MultiSpawn(capacity: capacity, expireTime: expireTime));

        // With two numbers the types decide again: (10, 5) is capacity 10 and priority 5, (10, 5f)
        // is capacity 10 and 5 seconds, and (10f, 5) is 10 seconds and priority 5.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(capacity: capacity, priority: priority));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(capacity: capacity, priority: priority));

        // This priority ranks the pool among the manager's pools, lower values being released
        // first. Which objects go first within the pool depends on ObjectBase.Priority instead.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(expireTime: expireTime, priority: priority));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(expireTime: expireTime, priority: priority));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name, int capacity, float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, capacity, expireTime));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name, int capacity, float expireTime) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, capacity, expireTime));

        // The priority has to be passed by name. As a third positional argument it would land on
        // expireTime, where an int converts silently to float, and priority 5 would become 5
        // seconds.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name, int capacity, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, capacity, priority: priority));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name, int capacity, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, capacity, priority: priority));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, expireTime: expireTime, priority: priority));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, expireTime: expireTime, priority: priority));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(int capacity, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(capacity: capacity, expireTime: expireTime, priority: priority));

        public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, int capacity, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(capacity: capacity, expireTime: expireTime, priority: priority));

        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(
            string? name, int capacity, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, capacity, expireTime, priority));

        public ObjectPoolBase CreateMultiSpawnObjectPool(
            Type objectType, string? name, int capacity, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, capacity, expireTime, priority));

        // The interval stands second here but last in MultiSpawn, and both it and expireTime are
        // floats, so a swap would still compile. With interval 10 and expireTime 60, an idle
        // object goes roughly 60 to 70 seconds after its last use.
        public IObjectPool<T> CreateMultiSpawnObjectPool<T>(
            string? name, float autoReleaseInterval, int capacity, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(MultiSpawn(name, capacity, expireTime, priority, autoReleaseInterval));

        public ObjectPoolBase CreateMultiSpawnObjectPool(
            Type objectType, string? name, float autoReleaseInterval, int capacity, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, MultiSpawn(name, capacity, expireTime, priority, autoReleaseInterval));
    }
}
