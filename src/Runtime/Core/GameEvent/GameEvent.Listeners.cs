/*
 * Lets callers add and remove listeners as typed Action handlers, under an int id or a name,
 * without casting them. Each typed overload casts its handler and calls the Delegate overload for
 * the same kind of key. The Delegate overloads that take a name turn it into an int through
 * StringId and go on to the int ones, which hand over to the dispatcher in use. The result of an
 * add comes back unchanged through these steps.
 */
namespace VorlanEngine;

public static partial class GameEvent
{
    /// <summary>
    /// The cast selects the Delegate overload; without it the call would bind to this same method
    /// and recurse without end. The other typed overloads need it for the same reason.
    /// </summary>
    public static bool AddEventListener(int eventType, Action handler) => AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1>(int eventType, Action<T1> handler) => AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2>(int eventType, Action<T1, T2> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2, T3>(int eventType, Action<T1, T2, T3> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2, T3, T4>(int eventType, Action<T1, T2, T3, T4> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    /// <summary>
    /// Five arguments are the most that a typed handler can take here, which matches the largest
    /// Send.
    /// </summary>
    public static bool AddEventListener<T1, T2, T3, T4, T5>(int eventType, Action<T1, T2, T3, T4, T5> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    /// <summary>
    /// The first name used gets id 1, the second gets 2, and a known name keeps its id, so adding
    /// and removing by name meet at one table entry. A null name throws in the dictionary lookup.
    /// </summary>
    public static bool AddEventListener(string eventType, Delegate handler) =>
        AddEventListener(StringId.StringToHash(eventType), handler);

    public static bool AddEventListener(string eventType, Action handler) => AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1>(string eventType, Action<T1> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2>(string eventType, Action<T1, T2> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    public static bool AddEventListener<T1, T2, T3, T4, T5>(string eventType, Action<T1, T2, T3, T4, T5> handler) =>
        AddEventListener(eventType, (Delegate)handler);

    /// <summary>
    /// Keep the delegate that was added and pass it here: a lambda written out a second time is
    /// generally a different delegate.
    /// </summary>
    public static void RemoveEventListener(int eventType, Action handler) => RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1>(int eventType, Action<T1> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2>(int eventType, Action<T1, T2> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2, T3>(int eventType, Action<T1, T2, T3> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2, T3, T4>(int eventType, Action<T1, T2, T3, T4> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2, T3, T4, T5>(int eventType, Action<T1, T2, T3, T4, T5> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    /// <summary>
    /// A name first seen here is given an id as well. If nothing was ever added under that id, the
    /// dispatcher finds no entry and the removal does nothing.
    /// </summary>
    public static void RemoveEventListener(string eventType, Delegate handler) =>
        RemoveEventListener(StringId.StringToHash(eventType), handler);

    public static void RemoveEventListener(string eventType, Action handler) => RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1>(string eventType, Action<T1> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2>(string eventType, Action<T1, T2> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2, T3>(string eventType, Action<T1, T2, T3> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2, T3, T4>(string eventType, Action<T1, T2, T3, T4> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);

    public static void RemoveEventListener<T1, T2, T3, T4, T5>(string eventType, Action<T1, T2, T3, T4, T5> handler) =>
        RemoveEventListener(eventType, (Delegate)handler);
}
