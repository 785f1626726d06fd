using System.Collections;

namespace VorlanEngine;

/// <summary>Maps a key to its values in the order added. Fetch a key's range again after removing from it.</summary>
public sealed class VorlanMultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, VorlanLinkedListRange<TValue>>>
    where TKey : notnull
{
    // Each key owns a run of this one list, closed by an empty node of its own.
    private readonly VorlanLinkedList<TValue> _linkedList = new();
    private readonly Dictionary<TKey, VorlanLinkedListRange<TValue>> _dictionary = [];
    private int _version;

    /// <summary>The number of keys.</summary>
    public int Count => _dictionary.Count;

    /// <summary>For an absent key, a range that is not valid: it counts 0 and can not be enumerated.</summary>
    public VorlanLinkedListRange<TValue> this[TKey key] => _dictionary.GetValueOrDefault(key);

    public bool Contains(TKey key) => _dictionary.ContainsKey(key);

    public bool Contains(TKey key, TValue value) => this[key].Contains(value);

    public bool TryGetValue(TKey key, out VorlanLinkedListRange<TValue> range) => _dictionary.TryGetValue(key, out range);

    public void Add(TKey key, TValue value)
    {
        if (this[key].End is { } end)
            _linkedList.AddBefore(end, value);
        else
            SetRange(key, new(_linkedList.AddLast(value), _linkedList.AddLast(default(TValue)!)));
    }

    /// <summary>Removes the key's first equal value, and the key with its last value.</summary>
    public bool Remove(TKey key, TValue value)
    {
        var range = this[key];
        if (range.Find(value) is not { } node)
            return false;

        if (node == range.First && node.Next is { } end && end == range.End)
        {
            _dictionary.Remove(key);
            _version++;
            _linkedList.Remove(end);
        }
        else if (node == range.First)
        {
            SetRange(key, new(node.Next, range.End));
        }

        _linkedList.Remove(node);
        return true;
    }

    public bool RemoveAll(TKey key)
    {
        if (!_dictionary.Remove(key, out var range))
            return false;

        _version++;
        for (var node = range.First; node is not null;)
        {
            var next = node == range.End ? null : node.Next;
            _linkedList.Remove(node);
            node = next;
        }

        return true;
    }

    public void Clear()
    {
        _version++;
        _dictionary.Clear();
        _linkedList.Clear();
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, VorlanLinkedListRange<TValue>>> IEnumerable<KeyValuePair<TKey, VorlanLinkedListRange<TValue>>>
        .GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void SetRange(TKey key, VorlanLinkedListRange<TValue> range)
    {
        _version++;
        _dictionary[key] = range;
    }

    /// <summary>Throws at its next step once a key has come or gone, or has lost its first value.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, VorlanLinkedListRange<TValue>>>
    {
        private readonly VorlanMultiDictionary<TKey, TValue> _owner;
        private readonly int _version;
        private Dictionary<TKey, VorlanLinkedListRange<TValue>>.Enumerator m_Enumerator;

        internal Enumerator(VorlanMultiDictionary<TKey, TValue> owner) =>
            (_owner, _version, m_Enumerator) = (owner, owner._version, owner._dictionary.GetEnumerator());

        public KeyValuePair<TKey, VorlanLinkedListRange<TValue>> Current => m_Enumerator.Current;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            CheckUnchanged();
            return m_Enumerator.MoveNext();
        }

        public void Reset()
        {
            CheckUnchanged();
            this = new(_owner);
        }

        public void Dispose() => m_Enumerator.Dispose();

        private readonly void CheckUnchanged()
        {
            if (_owner is null)
                throw new VorlanFrameworkException("Dictionary is invalid.");
            if (_version != _owner._version)
                throw new InvalidOperationException("The dictionary changed during the enumeration.");
        }
    }
}
