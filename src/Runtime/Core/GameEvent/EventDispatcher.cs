/*
 * Keeps one entry of listeners per event id and runs them on a send. Adding creates the entry on
 * first use; removing and sending go through Find, which yields null for an id that was never
 * added to. Each Send overload names the Action type that fits its arguments, and its loop calls
 * what Dispatch yields for that type.
 */
namespace VorlanEngine;

/// <summary>Delivers events by id. Every dispatcher works on the one listener table of the process.</summary>
public sealed class EventDispatcher
{
    /// <summary>
    /// Being static, the table outlives the instance that EventMgr.Init replaces; a table per
    /// instance would lose the listeners there.
    /// </summary>
    private static readonly Dictionary<int, EventDelegateData> _eventTable = [];

    /// <inheritdoc cref="GameEvent.AddEventListener(int, Delegate)"/>
    public bool AddEventListener(int eventType, Delegate handler)
    {
        // Checked first, so that a null handler leaves no empty entry behind.
        ArgumentNullException.ThrowIfNull(handler);
        // An entry stays once made, so later removals reach RmvHandler even when no listener is
        // left.
        if (!_eventTable.TryGetValue(eventType, out var data))
            _eventTable.Add(eventType, data = new EventDelegateData(eventType));
        return data.AddHandler(handler);
    }

    /// <inheritdoc cref="GameEvent.RemoveEventListener(int, Delegate)"/>
    public void RemoveEventListener(int eventType, Delegate handler) => Find(eventType)?.RmvHandler(handler);

    public void Send(int eventType)
    {
        // The entry is looked up once, before the first call, so a listener may add other event
        // ids to the table while the loop runs.
        foreach (var listener in Listeners<Action>(eventType))
            listener();
    }

    public void Send<T1>(int eventType, T1 arg1)
    {
        // T1 is fixed at compile time: Send(7, 3) asks for Action<int>, which an Action<long> does
        // not match.
        foreach (var listener in Listeners<Action<T1>>(eventType))
            listener(arg1);
    }

    public void Send<T1, T2>(int eventType, T1 arg1, T2 arg2)
    {
        foreach (var listener in Listeners<Action<T1, T2>>(eventType))
            listener(arg1, arg2);
    }

    public void Send<T1, T2, T3>(int eventType, T1 arg1, T2 arg2, T3 arg3)
    {
        foreach (var listener in Listeners<Action<T1, T2, T3>>(eventType))
            listener(arg1, arg2, arg3);
    }

    public void Send<T1, T2, T3, T4>(int eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in Listeners<Action<T1, T2, T3, T4>>(eventType))
            listener(arg1, arg2, arg3, arg4);
    }

    public void Send<T1, T2, T3, T4, T5>(int eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        foreach (var listener in Listeners<Action<T1, T2, T3, T4, T5>>(eventType))
            listener(arg1, arg2, arg3, arg4, arg5);
    }

    private static EventDelegateData.Dispatch<TListener> Listeners<TListener>(int eventType) where TListener : Delegate =>
        new(Find(eventType));

    private static EventDelegateData? Find(int eventType) => _eventTable.TryGetValue(eventType, out var data) ? data : null;
}
