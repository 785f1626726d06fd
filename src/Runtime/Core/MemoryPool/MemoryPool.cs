namespace VorlanEngine;

/// <summary>Reuses objects by their exact class, the longest free first. Any thread may call it.</summary>
public static partial class MemoryPool
{
    private static readonly Lock TableLock = new();

    // Keyed by type handle, and replaced whole when a class is added, so that a lookup needs no lock.
    private static volatile Dictionary<nint, MemoryCollection> _memoryCollections = [];

    // Counts the clearings, so that a remembered collection can be told to be old without holding on to its table.
    private static volatile int _clearings;

    /// <summary>Checks types and catches double releases, at the price of a search on every release.</summary>
    public static bool EnableStrictCheck { get; set; }

    /// <summary>The number of classes seen since the last <see cref="ClearAll"/>.</summary>
    public static int Count => _memoryCollections.Count;

    public static MemoryPoolInfo[] GetAllMemoryPoolInfos() =>
        [.. _memoryCollections.Values.Select(collection => collection.Info)];

    /// <summary>Drops every free object and all statistics. Objects in use stay valid and may still be released.</summary>
    public static void ClearAll()
    {
        lock (TableLock)
        {
            var cleared = _memoryCollections;
            _memoryCollections = [];
            _clearings++;

            // A collection may still be remembered for acquiring by type, or be in a caller's hands: it must keep nothing.
            foreach (var collection in cleared.Values)
                collection.Retire();
        }
    }

    public static T Acquire<T>() where T : class, IMemory, new() => (T?)CollectionOf<T>.Get().Acquire() ?? new T();

    public static IMemory Acquire(Type memoryType) => GetCheckedCollection(memoryType).Acquire() ?? Create(memoryType);

    /// <summary>Clears the object and keeps it for reuse. Release each acquired object once.</summary>
    public static void Release(IMemory memory)
    {
        if (memory is null)
            throw new InvalidOperationException("Memory is invalid.");

        var collection = GetCheckedCollection(memory.GetType());
        memory.Clear();
        while (!collection.Release(memory))
            collection = GetMemoryCollection(memory.GetType());
    }

    /// <summary>Creates free objects ahead of need.</summary>
    public static void Add<T>(int count) where T : class, IMemory, new() => Add(typeof(T), count);

    public static void Add(Type memoryType, int count)
    {
        var collection = GetCheckedCollection(memoryType);
        for (var i = 0; i < count; i++)
        {
            var memory = Create(memoryType);
            while (!collection.Add(memory))
                collection = GetMemoryCollection(memoryType);
        }
    }

    /// <summary>Drops up to this many free objects.</summary>
    public static void Remove<T>(int count) where T : class, IMemory => GetMemoryCollection(typeof(T)).Remove(count);

    public static void Remove(Type memoryType, int count) => GetCheckedCollection(memoryType).Remove(count);

    public static void RemoveAll<T>() where T : class, IMemory => Remove<T>(int.MaxValue);

    public static void RemoveAll(Type memoryType) => Remove(memoryType, int.MaxValue);

    public static T Alloc<T>() where T : MemoryObject, new()
    {
        var memory = Acquire<T>();
        memory.InitFromPool();
        return memory;
    }

    public static void Dealloc(MemoryObject memory)
    {
        if (memory is null)
            throw new VorlanFrameworkException("Memory is invalid.");

        memory.RecycleToPool();
        Release(memory);
    }

    private static IMemory Create(Type memoryType) =>
        Activator.CreateInstance(memoryType) as IMemory ?? throw NotMemory(memoryType);

    private static InvalidOperationException NotMemory(Type type) => new($"Memory type '{type.FullName}' is invalid.");

    private static MemoryCollection GetCheckedCollection(Type memoryType)
    {
        if (EnableStrictCheck)
            InternalCheckMemoryType(memoryType);
        return GetMemoryCollection(memoryType ?? throw new InvalidOperationException("MemoryType is invalid."));
    }

    private static void InternalCheckMemoryType(Type memoryType)
    {
        if (memoryType is null)
            throw new InvalidOperationException("Memory type is invalid.");
        if (!memoryType.IsClass || memoryType.IsAbstract)
            throw new InvalidOperationException("Memory type is not a non-abstract class type.");
        if (!memoryType.IsAssignableTo(typeof(IMemory)))
            throw NotMemory(memoryType);
    }

    private static MemoryCollection GetMemoryCollection(Type memoryType) =>
        _memoryCollections.TryGetValue(memoryType.TypeHandle.Value, out var collection) ? collection : AddCollection(memoryType);

    /// <summary>The collection of one class, remembered until the next clearing, which spares a look-up.</summary>
    private static class CollectionOf<T>
    {
        private static volatile Remembered? _remembered;

        public static MemoryCollection Get()
        {
            var clearings = _clearings;
            if (_remembered is { } remembered && remembered.Clearings == clearings)
                return remembered.Collection;

            // Taken after the count: a clearing in between makes the next call look again.
            var collection = GetMemoryCollection(typeof(T));
            _remembered = new(clearings, collection);
            return collection;
        }

        private sealed record Remembered(int Clearings, MemoryCollection Collection);
    }

    private static MemoryCollection AddCollection(Type memoryType)
    {
        lock (TableLock)
        {
            var key = memoryType.TypeHandle.Value;
            if (!_memoryCollections.ContainsKey(key))
                _memoryCollections = new(_memoryCollections) { [key] = new(memoryType) };
            return _memoryCollections[key];
        }
    }
}
