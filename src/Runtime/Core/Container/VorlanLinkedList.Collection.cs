/*
 * Gives the list its standard collection interfaces: copying, enumeration and an explicit Add that
 * appends. A foreach over the list itself uses the struct enumerator directly, while the interface
 * versions box it. Each enumerator remembers the list's version from its creation and compares it
 * before every step, so a link, a removal or a Clear in between stops it.
 */
using System.Collections;

namespace VorlanEngine;

public sealed partial class VorlanLinkedList<T> : ICollection<T>, IReadOnlyCollection<T>, ICollection
{
    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot => this;

    public void CopyTo(T[] array, int index) => CopyTo((Array)array, index);

    public void CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // Runs before anything is written. Three values fit an array of four at index 0 or 1; an
        // array shorter than the list fails at every index, as the difference is negative.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, array.Length - Count);
        foreach (var value in this)
        {
            // The typed store avoids boxing value types; SetValue serves other element types, such
            // as object.
            if (array is T[] typed)
                typed[index++] = value;
            else
                array.SetValue(value, index++);
        }
    }

    public Enumerator GetEnumerator() => new(this);

    void ICollection<T>.Add(T value) => AddLast(value);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Throws at its next step once the list has changed.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly VorlanLinkedList<T> _list;
        private readonly int _version;
        /// <summary>
        /// The node after Current, read one step ahead.
        /// </summary>
        private VorlanLinkedListNode<T>? _next;

        internal Enumerator(VorlanLinkedList<T> list) => (_list, _version, _next) = (list, list._version, list.First);

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Comes before the end test, so a change is reported even when nothing is left to
            // visit.
            CheckUnchanged();
            if (_next is null)
                return false;

            (Current, _next) = (_next.Value, _next.Next);
            return true;
        }

        public void Reset()
        {
            CheckUnchanged();
            this = new(_list);
        }

        public readonly void Dispose()
        {
        }

        private readonly void CheckUnchanged()
        {
            // Only a default enumerator, made without the constructor, has no list.
            if (_list is null)
                throw new VorlanFrameworkException("Linked list is invalid.");
            if (_version != _list._version)
                throw new InvalidOperationException("The list changed during the enumeration.");
        }
    }
}
