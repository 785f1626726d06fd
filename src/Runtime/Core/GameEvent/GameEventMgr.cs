namespace VorlanEngine;

/// <summary>The listeners of one owner. Giving the record back to the <see cref="MemoryPool"/> takes them off the bus.</summary>
public sealed class GameEventMgr : IMemory
{
    private readonly List<(int EventType, Delegate Handler)> _recorded = [];

    /// <summary>Registers a listener and, if the bus accepts it, records it.</summary>
    public void AddUIEvent(int eventType, Delegate handler)
    {
        if (GameEvent.AddEventListener(eventType, handler))
            AddEvent(eventType, handler);
    }

    public void AddUIEvent(int eventType, Action handler) => AddUIEvent(eventType, (Delegate)handler);

    public void AddUIEvent<T1>(int eventType, Action<T1> handler) => AddUIEvent(eventType, (Delegate)handler);

    public void AddUIEvent<T1, T2>(int eventType, Action<T1, T2> handler) => AddUIEvent(eventType, (Delegate)handler);

    public void AddUIEvent<T1, T2, T3>(int eventType, Action<T1, T2, T3> handler) => AddUIEvent(eventType, (Delegate)handler);

    public void AddUIEvent<T1, T2, T3, T4>(int eventType, Action<T1, T2, T3, T4> handler) =>
        AddUIEvent(eventType, (Delegate)handler);

    public void AddUIEvent<T1, T2, T3, T4, T5>(int eventType, Action<T1, T2, T3, T4, T5> handler) =>
        AddUIEvent(eventType, (Delegate)handler);

    /// <summary>Records a listener that was registered in another way, so that <see cref="Clear"/> removes it too.</summary>
    public void AddEvent(int eventType, Delegate handler) => _recorded.Add((eventType, handler));

    public void Clear()
    {
        foreach (var (eventType, handler) in _recorded)
            GameEvent.RemoveEventListener(eventType, handler);
        _recorded.Clear();
    }
}
