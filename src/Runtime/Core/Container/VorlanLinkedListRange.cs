/*
 * Describes a stretch of a linked list by two node references and walks it along the nodes' live
 * Next links. The constructor and GetEnumerator reject a range that is not valid, whereas Count,
 * Contains and Find treat the default range as empty. No values are copied, so one linked in just
 * before End appears the next time the same range is walked.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace VorlanEngine;

/// <summary>The nodes from <see cref="First"/> up to, and without, <see cref="End"/>. The default range is not valid.</summary>
public readonly struct VorlanLinkedListRange<T> : IEnumerable<T>
{
    public VorlanLinkedListRange(VorlanLinkedListNode<T>? first, VorlanLinkedListNode<T>? end)
    {
        (First, End) = (first, end);
        CheckValid();
    }

    public VorlanLinkedListNode<T>? First { get; }

    public VorlanLinkedListNode<T>? End { get; }

    /// <summary>
    /// First equal to End is not valid either, so an empty stretch cannot be constructed. After a
    /// true result the compiler lets callers use both nodes without null checks.
    /// </summary>
    [MemberNotNullWhen(true, nameof(First), nameof(End))]
    public bool IsValid => First is not null && End is not null && First != End;

    public int Count
    {
        get
        {
            // Counted by walking on each call, so the cost grows with the length. The null test
            // gives 0 for the default range.
            var count = 0;
            for (var node = First; node is not null && node != End; node = node.Next)
                count++;
            return count;
        }
    }

    public bool Contains(T value) => Find(value) is not null;

    /// <summary>Throws for a range that is not valid. It does not notice changes to the list.</summary>
    public Enumerator GetEnumerator()
    {
        CheckValid();
        return new(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Returns the node rather than a bool so that VorlanMultiDictionary can unlink it or move the
    /// start of the range past it.
    /// </summary>
    internal VorlanLinkedListNode<T>? Find(T value)
    {
        for (var node = First; node is not null && node != End; node = node.Next)
        {
            if (EqualityComparer<T>.Default.Equals(node.Value, value))
                return node;
        }

        return null;
    }

    private void CheckValid()
    {
        if (!IsValid)
            throw new VorlanFrameworkException("Range is invalid.");
    }

    public struct Enumerator : IEnumerator<T>
    {
        private readonly VorlanLinkedListRange<T> _range;
        /// <summary>
        /// Runs one node ahead of Current: it is the node to visit next, while Current holds the
        /// value already delivered.
        /// </summary>
        private VorlanLinkedListNode<T>? m_Current;

        internal Enumerator(VorlanLinkedListRange<T> range) => (_range, m_Current) = (range, range.First);

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Null ends a default enumerator, or a walk that runs off the list without meeting
            // End.
            if (m_Current is null || m_Current == _range.End)
                return false;

            (Current, m_Current) = (m_Current.Value, m_Current.Next);
            return true;
        }

        public void Reset() => this = new(_range);

        public readonly void Dispose()
        {
        }
    }
}
