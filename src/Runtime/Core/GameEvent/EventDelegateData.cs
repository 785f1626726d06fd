/*
 * Holds the listeners of one event and keeps them steady while they are being called. Constructing
 * a Dispatch raises _sendsRunning and disposing it lowers the count again. While the count is
 * above zero, AddHandler and RmvHandler only queue their changes, and CheckModify applies them
 * when the last running send ends.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VorlanEngine;

/// <summary>The listeners of one event. Changes made during a send apply when the outermost send of the event ends.</summary>
internal sealed class EventDelegateData(int eventType)
{
    private readonly List<Delegate> _listExist = [];
    private readonly List<Delegate> _addList = [];
    private readonly List<Delegate> _deleteList = [];
    private int _sendsRunning;
    private bool _dirty;

    public bool AddHandler(Delegate handler)
    {
        // Delegates are equal when their method and target are, so a new delegate for the same
        // method counts as a repeat.
        if (_listExist.Contains(handler))
        {
            EngineConsole.Error(
                $"[EventDispatcher] Repeated Add Handler for event '{StringId.HashToString(eventType)}'. " +
                $"Handler method: '{handler.Method.Name}', Target: '{handler.Target?.GetType().FullName ?? "Static"}'");
            return false;
        }

        if (_sendsRunning > 0)
            Queue(_addList, handler);
        else
            _listExist.Add(handler);
        return true;
    }

    public void RmvHandler(Delegate handler)
    {
        // A listener removed during a send can therefore still be called by that send if its turn
        // has not yet come.
        if (_sendsRunning > 0)
            Queue(_deleteList, handler);
        else if (!_listExist.Remove(handler))
            Log.Fatal("Delete handle failed, not exist, EventId: {0}", StringId.HashToString(eventType));
    }

    private void Queue(List<Delegate> changes, Delegate handler)
    {
        changes.Add(handler);
        _dirty = true;
    }

    private void CheckModify()
    {
        // Additions go first, so that a handler both added and removed during one send ends up
        // absent.
        _listExist.AddRange(_addList);
        foreach (var handler in _deleteList)
            _listExist.Remove(handler);
        _addList.Clear();
        _deleteList.Clear();
        _dirty = false;
    }

    /// <summary>One send, as a <c>foreach</c> over the listeners that fit. Leaving the loop in any way ends the send.</summary>
    public ref struct Dispatch<TListener> where TListener : Delegate
    {
        private readonly EventDelegateData? _data;
        private readonly ReadOnlySpan<Delegate> _listeners;
        private int _next;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Dispatch(EventDelegateData? data)
        {
            // Without data the span stays empty and _data null, so the loop ends at once and
            // Dispose does nothing.
            if (data is null)
                return;
            _data = data;
            // The span looks straight into the list's storage, so _listExist must not change until
            // the send ends; the count raised next ensures that.
            _listeners = CollectionsMarshal.AsSpan(data._listExist);
            data._sendsRunning++;
        }

        /// <summary>
        /// Unsafe.As checks nothing. Read this only after MoveNext has returned true, as that has
        /// tested the type.
        /// </summary>
        public readonly TListener Current => Unsafe.As<TListener>(_listeners[_next - 1]);

        /// <summary>
        /// The copy takes over the one count raised in the constructor, and foreach disposes only
        /// the copy, so enumerate each Dispatch exactly once.
        /// </summary>
        public readonly Dispatch<TListener> GetEnumerator() => this;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            while (_next < _listeners.Length)
            {
                // Comparing the exact type first spares nearly every listener the slower test that allows for variance.
                var listener = _listeners[_next++];
                // Listeners of other delegate types are passed over silently. An Action<object>
                // fits a send of Action<string> through the second test.
                if (listener.GetType() == typeof(TListener) || listener is TListener)
                    return true;
            }

            return false;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly void Dispose()
        {
            // When a listener sends the same event again, the inner end takes the count from 2 to
            // 1 and leaves the queues alone; the outer end reaches 0 and applies them.
            if (_data is not null && --_data._sendsRunning == 0 && _data._dirty)
                _data.CheckModify();
        }
    }
}
