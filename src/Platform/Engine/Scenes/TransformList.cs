/*
 * A doubly linked list whose links live in the transforms themselves, so a transform can be in
 * only one list at a time. Insert and Remove both work through Join, which ties two neighbours
 * together and keeps First and Last right. The indexer remembers where it last stopped, and Join
 * drops that memory because a change may shift the indexes.
 */
using System.Collections;

namespace Vorlan.Platform;

/// <summary>
/// The children of a transform, or the top-level objects of a scene. Joining and leaving take constant time, and so does
/// each step of a walk by index. A <c>foreach</c> allocates nothing and may remove the element that it is at.
/// </summary>
public sealed class TransformList : IReadOnlyList<Transform>
{
    /// <summary>
    /// The member last reached by index, or null when _cursorIndex means nothing.
    /// </summary>
    private Transform? _cursor;
    private int _cursorIndex;

    public int Count { get; private set; }

    public Transform? First { get; private set; }

    public Transform? Last { get; private set; }

    public Transform this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            // Starts over from the nearer end unless the cursor is at most one step away. With ten
            // members, index 7 walks back two steps from the last; index 8 then takes one.
            if (_cursor is null || Math.Abs(index - _cursorIndex) > 1)
                (_cursor, _cursorIndex) = index < Count / 2 ? (First, 0) : (Last, Count - 1);
            for (; _cursorIndex < index; _cursorIndex++)
                _cursor = _cursor!.NextSibling;
            for (; _cursorIndex > index; _cursorIndex--)
                _cursor = _cursor!.PreviousSibling;
            return _cursor!;
        }
    }

    public Enumerator GetEnumerator() => new(First);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Insert(Transform member, Transform? before)
    {
        // In an empty list both outer neighbours are null, so the member becomes First and Last.
        Join(before is null ? Last : before.PreviousSibling, member);
        Join(member, before);
        Count++;
    }

    /// <summary>
    /// The member must be in this list, since a missing neighbour is taken to mean an end of it.
    /// </summary>
    internal void Remove(Transform member)
    {
        Join(member.PreviousSibling, member.NextSibling);
        member.PreviousSibling = member.NextSibling = null;
        Count--;
    }

    private void Join(Transform? earlier, Transform? later)
    {
        if (earlier is null)
            First = later;
        else
            earlier.NextSibling = later;
        if (later is null)
            Last = earlier;
        else
            later.PreviousSibling = earlier;
        _cursor = null;
    }

    public struct Enumerator(Transform? first) : IEnumerator<Transform>
    {
        private Transform? _next = first;

        public Transform Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_next is null)
                return false;
            Current = _next;
            // Steps on before the caller sees Current, whose links Remove clears. The element
            // after it must stay linked, as the walk continues from there.
            _next = _next.NextSibling;
            return true;
        }

        readonly void IEnumerator.Reset() => throw new NotSupportedException();

        readonly void IDisposable.Dispose() { }
    }
}
