/*
 * Pairs a pooled object with its holder count and decides from both whether the object may be
 * released. Entries come from the MemoryPool through Create and return there in Release, so
 * nothing may use an entry after its release.
 */
namespace VorlanEngine;

internal sealed partial class ObjectPool<T>
{
    /// <summary>An object with the number of its holders.</summary>
    private sealed class Entry : IMemory
    {
        private T? _object;
        private int _spawnCount;

        public T Object => _object ?? throw new VorlanFrameworkException("Object is invalid.");

        /// <summary>
        /// Copied at registration, so removal still finds the right key if the object is
        /// initialised again under another name.
        /// </summary>
        public string Name { get; private set; } = string.Empty;

        public bool IsInUse => _spawnCount > 0;

        public bool CanRelease => !IsInUse && !Object.Locked && Object.CustomCanReleaseFlag;

        public ObjectInfo Info =>
            new(Name, Object.Locked, Object.CustomCanReleaseFlag, Object.Priority, Object.LastUseTime, _spawnCount);

        /// <summary>
        /// Sets the count to 1 for a spawned object but does not call OnSpawn; Register has done
        /// that already.
        /// </summary>
        public static Entry Create(T obj, string name, bool spawned)
        {
            var entry = MemoryPool.Acquire<Entry>();
            entry._object = obj;
            entry.Name = name;
            entry._spawnCount = spawned ? 1 : 0;
            return entry;
        }

        public T Spawn()
        {
            var obj = Object;
            // Counted before OnSpawn runs, so a release started inside that callback passes over
            // this object.
            _spawnCount++;
            obj.LastUseTime = Clock.UtcNow;
            obj.OnSpawn();
            return obj;
        }

        public void Unspawn()
        {
            Object.OnUnspawn();
            Object.LastUseTime = Clock.UtcNow;
            // Tested before the decrement, so the count cannot fall below 0.
            if (!IsInUse)
                throw new VorlanFrameworkException($"Object '{Name}' spawn count is less than 0.");
            _spawnCount--;
        }

        /// <summary>Frees the target, then gives the object and this entry back to the memory pool.</summary>
        public void Release(bool isShutdown)
        {
            // The order matters: the target is freed while the wrapper still refers to it, and the
            // wrapper goes back before this entry, whose clearing drops the reference to it.
            Object.Release(isShutdown);
            MemoryPool.Release(Object);
            MemoryPool.Release(this);
        }

        public void Clear()
        {
            _object = null;
            Name = string.Empty;
            _spawnCount = 0;
        }
    }
}
