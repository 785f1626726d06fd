/*
 * Turns each call into one options value with SingleSpawn and hands that value to the pool
 * manager's CreateObjectPool. The overloads come in pairs: a generic one that returns a typed
 * pool, and one that takes a runtime Type and returns ObjectPoolBase. They differ otherwise only
 * in which settings the caller gives; a setting left out is not passed on, so SingleSpawn decides
 * it. No state is kept here. Because the settings are told apart by position and by int against
 * float, the literal's type at a call site chooses the overload.
 */
using static VorlanEngine.ObjectPoolOptions;

namespace VorlanEngine;

/// <summary>Creates pools that hand an object to one holder at a time; see <see cref="ObjectPoolOptions"/>.</summary>
public static class SingleSpawnPools
{
    /// <summary>
    /// Extension members on the interface, so they work with any manager implementation and need
    /// nothing from it but CreateObjectPool.
    /// </summary>
    extension(IObjectPoolManager pools)
    {
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>() where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn());

        // The element type is known only at run time here, so the compiler cannot check that it
        // derives from ObjectBase as the generic twin's constraint does; the type goes to the
        // manager as given.
        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType) =>
            pools.CreateObjectPool(objectType, SingleSpawn());

        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name));

        // An int argument selects this overload: 16 is a capacity, while 16f goes to the
        // expireTime overload.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(capacity: capacity));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity) =>
            pools.CreateObjectPool(objectType, SingleSpawn(capacity: capacity));

        // Only a float lands here, since an int argument matches the capacity overload exactly and
        // that match wins over a conversion to float.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(expireTime: expireTime));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, float expireTime) =>
            pools.CreateObjectPool(objectType, SingleSpawn(expireTime: expireTime));

        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name, int capacity) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, capacity));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name, int capacity) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, capacity));

        // The expire time is passed by name because the second position of SingleSpawn is the
        // capacity.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name, float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, expireTime: expireTime));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name, float expireTime) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, expireTime: expireTime));

        // The second argument must be a float to arrive here: (16, 60f) sets capacity 16 and
        // expire time 60, but (16, 60) picks the next pair and makes 60 the priority.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(capacity: capacity, expireTime: expireTime));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, float expireTime) =>
            pools.CreateObjectPool(objectType, SingleSpawn(capacity: capacity, expireTime: expireTime));

        // Two ints mean capacity and then priority, with the expire time left to SingleSpawn.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(capacity: capacity, priority: priority));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(capacity: capacity, priority: priority));

        // A leading float marks the expire time, so (60f, 1) sets expire time 60 and priority 1.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(expireTime: expireTime, priority: priority));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(expireTime: expireTime, priority: priority));

        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name, int capacity, float expireTime) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, capacity, expireTime));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name, int capacity, float expireTime) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, capacity, expireTime));

        // The name on the priority argument matters: the third position of SingleSpawn is the
        // expire time, and an int such as 5 would convert silently to 5f and be taken for it.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name, int capacity, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, capacity, priority: priority));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name, int capacity, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, capacity, priority: priority));

        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, expireTime: expireTime, priority: priority));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, expireTime: expireTime, priority: priority));

        // With all three numbers given there is no rival overload, so (16, 60, 1) also compiles,
        // and 60 becomes the expire time.
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(int capacity, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(capacity: capacity, expireTime: expireTime, priority: priority));

        public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, int capacity, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(capacity: capacity, expireTime: expireTime, priority: priority));

        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(
            string? name, int capacity, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, capacity, expireTime, priority));

        public ObjectPoolBase CreateSingleSpawnObjectPool(
            Type objectType, string? name, int capacity, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, capacity, expireTime, priority));

        // The release interval stands second here but last in SingleSpawn, so the arguments are
        // reordered on the way. A call with ("a", 30f, 16, 60f, 1) becomes SingleSpawn("a", 16,
        // 60f, 1, 30f).
        public IObjectPool<T> CreateSingleSpawnObjectPool<T>(
            string? name, float autoReleaseInterval, int capacity, float expireTime, int priority) where T : ObjectBase =>
            pools.CreateObjectPool<T>(SingleSpawn(name, capacity, expireTime, priority, autoReleaseInterval));

        public ObjectPoolBase CreateSingleSpawnObjectPool(
            Type objectType, string? name, float autoReleaseInterval, int capacity, float expireTime, int priority) =>
            pools.CreateObjectPool(objectType, SingleSpawn(name, capacity, expireTime, priority, autoReleaseInterval));
    }
}
