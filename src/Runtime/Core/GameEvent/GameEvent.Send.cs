/*
 * Sends an event with up to five arguments, by int id or by name. The int overloads pass the call
 * to the dispatcher that EventMgr holds at that moment. The name overloads first get the id from
 * StringId and then call the int ones, so both ways reach the same listeners.
 */
namespace VorlanEngine;

public static partial class GameEvent
{
    public static void Send(int eventType) => EventMgr.Dispatcher.Send(eventType);

    /// <summary>
    /// T1 normally comes from the declared type of the argument: a string held in an object
    /// variable is sent as object, so an Action&lt;string&gt; listener is skipped.
    /// </summary>
    public static void Send<T1>(int eventType, T1 arg1) => EventMgr.Dispatcher.Send(eventType, arg1);

    public static void Send<T1, T2>(int eventType, T1 arg1, T2 arg2) => EventMgr.Dispatcher.Send(eventType, arg1, arg2);

    public static void Send<T1, T2, T3>(int eventType, T1 arg1, T2 arg2, T3 arg3) =>
        EventMgr.Dispatcher.Send(eventType, arg1, arg2, arg3);

    public static void Send<T1, T2, T3, T4>(int eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        EventMgr.Dispatcher.Send(eventType, arg1, arg2, arg3, arg4);

    public static void Send<T1, T2, T3, T4, T5>(int eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        EventMgr.Dispatcher.Send(eventType, arg1, arg2, arg3, arg4, arg5);

    /// <summary>Sends the delegate as the event's one argument; it is not called.</summary>
    public static void Send(int eventType, Delegate handler) => Send<Delegate>(eventType, handler);

    /// <summary>
    /// A name sent before anyone listens gets its id here, and a listener added later under that
    /// name uses the same id.
    /// </summary>
    public static void Send(string eventType) => Send(StringId.StringToHash(eventType));

    /// <summary>
    /// An open T1 does not convert to Delegate, so this binds to the generic int overload even when
    /// T1 is a delegate type.
    /// </summary>
    public static void Send<T1>(string eventType, T1 arg1) => Send(StringId.StringToHash(eventType), arg1);

    public static void Send<T1, T2>(string eventType, T1 arg1, T2 arg2) => Send(StringId.StringToHash(eventType), arg1, arg2);

    public static void Send<T1, T2, T3>(string eventType, T1 arg1, T2 arg2, T3 arg3) =>
        Send(StringId.StringToHash(eventType), arg1, arg2, arg3);

    public static void Send<T1, T2, T3, T4>(string eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Send(StringId.StringToHash(eventType), arg1, arg2, arg3, arg4);

    public static void Send<T1, T2, T3, T4, T5>(string eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Send(StringId.StringToHash(eventType), arg1, arg2, arg3, arg4, arg5);

    /// <inheritdoc cref="Send(int, Delegate)"/>
    public static void Send(string eventType, Delegate handler) => Send<Delegate>(eventType, handler);
}
