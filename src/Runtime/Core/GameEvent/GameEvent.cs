namespace VorlanEngine;

/// <summary>
/// The event bus. A send calls, in registration order and before it returns, the listeners of the event that take the
/// arguments sent; others are skipped. A listener that raises ends the send, and the exception reaches the sender.
/// Listeners added or removed during a send of their event take effect after it. Main thread only.
/// </summary>
public static partial class GameEvent
{
    public static EventMgr EventMgr { get; } = new();

    /// <returns>False, with an error on the console, if the event has this listener already.</returns>
    public static bool AddEventListener(int eventType, Delegate handler) =>
        EventMgr.Dispatcher.AddEventListener(eventType, handler);

    /// <summary>Removing a listener that is not registered is a fatal error, unless the event never had one.</summary>
    public static void RemoveEventListener(int eventType, Delegate handler) =>
        EventMgr.Dispatcher.RemoveEventListener(eventType, handler);

    /// <summary>The wrapper registered for an event interface, if there is one.</summary>
    public static T? Get<T>() => EventMgr.GetInterface<T>();

    /// <summary>Drops the interface wrappers. Listeners stay until their owners remove them.</summary>
    public static void Shutdown() => EventMgr.Init();
}
