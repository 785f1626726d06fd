namespace VorlanEngine;

/// <summary>Holds the dispatcher in use and the wrappers that the game registers for its event interfaces.</summary>
public sealed class EventMgr
{
    private readonly Dictionary<string, object?> _eventEntryMap = [];

    public EventDispatcher Dispatcher { get; set; } = new();

    /// <summary>Drops the wrappers and installs a new dispatcher. Listeners stay: all dispatchers share them.</summary>
    public void Init()
    {
        _eventEntryMap.Clear();
        Dispatcher = new EventDispatcher();
    }

    /// <exception cref="ArgumentException">The interface has a wrapper already.</exception>
    public void RegWrapInterface<T>(T callerWrap)
    {
        if (typeof(T).FullName is { } name)
            _eventEntryMap.Add(name, callerWrap);
    }

    public T? GetInterface<T>() =>
        typeof(T).FullName is { } name && _eventEntryMap.TryGetValue(name, out var wrapper) ? (T?)wrapper : default;
}
