namespace VorlanEngine;

public static partial class MemoryPool
{
    /// <summary>The free objects and the counters of one class.</summary>
    private sealed class MemoryCollection(Type memoryType)
    {
        private readonly Queue<IMemory> _memories = new();
        private int _acquired, _released, _added, _removed;
        private int _gate;
        private bool _isRetired;

        public MemoryPoolInfo Info
        {
            get
            {
                using var held = new Held(ref _gate);
                return new(memoryType, _memories.Count, _acquired - _released, _acquired, _released, _added, _removed);
            }
        }

        /// <summary>A free object, or null when the caller has to create the one that is counted here.</summary>
        public IMemory? Acquire()
        {
            using var held = new Held(ref _gate);
            _acquired++;
            if (!_memories.TryDequeue(out var memory))
                _added++;
            return memory;
        }

        /// <summary>False, and nothing kept, if the pool has been cleared meanwhile: the current collection takes it.</summary>
        public bool Release(IMemory memory)
        {
            using var held = new Held(ref _gate);
            if (_isRetired)
                return false;
            if (EnableStrictCheck && Holds(memory))
                throw new InvalidOperationException("The memory has been released.");

            _memories.Enqueue(memory);
            _released++;
            return true;
        }

        /// <inheritdoc cref="Release"/>
        public bool Add(IMemory memory)
        {
            using var held = new Held(ref _gate);
            if (_isRetired)
                return false;
            _memories.Enqueue(memory);
            _added++;
            return true;
        }

        /// <summary>Drops every free object, and keeps none from now on.</summary>
        public void Retire()
        {
            using var held = new Held(ref _gate);
            _isRetired = true;
            _removed += _memories.Count;
            _memories.Clear();
        }

        public void Remove(int count)
        {
            using var held = new Held(ref _gate);
            for (var i = 0; i < count && _memories.TryDequeue(out _); i++)
                _removed++;
        }

        // By identity: cleared objects of a class with value equality are all equal.
        private bool Holds(IMemory memory)
        {
            foreach (var free in _memories)
            {
                if (ReferenceEquals(free, memory))
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// A spin lock for one scope. It guards a few instructions and no caller's code, where a full lock costs most.
    /// </summary>
    private readonly ref struct Held
    {
        private readonly ref int _gate;

        public Held(ref int gate)
        {
            _gate = ref gate;
            if (Interlocked.Exchange(ref gate, 1) != 0)
                Wait(ref gate);
        }

        public void Dispose() => Volatile.Write(ref _gate, 0);

        private static void Wait(ref int gate)
        {
            var spin = new SpinWait();
            while (Interlocked.Exchange(ref gate, 1) != 0)
                spin.SpinOnce();
        }
    }
}
