/*
 * Keeps values in a chain of nodes between First and Last. Every insertion goes through Link and
 * every removal through Remove(node); both rewire the neighbours with Join and keep Count and
 * _version in step. Removed nodes are wiped and queued in _cachedNodes, where AcquireNode looks
 * before it allocates. Own and Detached check a caller's node before anything changes.
 */
namespace VorlanEngine;

/// <summary>A doubly linked list that reuses its nodes, so that it allocates nothing below its past greatest size.</summary>
public sealed partial class VorlanLinkedList<T>
{
    private readonly Queue<VorlanLinkedListNode<T>> _cachedNodes = new();
    /// <summary>
    /// Rises with each link, removal and Clear, which is how enumerators notice a change. Setting a
    /// node's Value does not raise it.
    /// </summary>
    private int _version;

    public int Count { get; private set; }

    public int CachedNodeCount => _cachedNodes.Count;

    public VorlanLinkedListNode<T>? First { get; private set; }

    public VorlanLinkedListNode<T>? Last { get; private set; }

    public VorlanLinkedListNode<T> AddFirst(T value) => Link(null, First, AcquireNode(value));

    public VorlanLinkedListNode<T> AddLast(T value) => Link(Last, null, AcquireNode(value));

    /// <summary>
    /// Own runs before AcquireNode, so a rejected node throws without taking a spare one from the
    /// cache.
    /// </summary>
    public VorlanLinkedListNode<T> AddBefore(VorlanLinkedListNode<T> node, T value) =>
        Link(Own(node).Previous, node, AcquireNode(value));

    public VorlanLinkedListNode<T> AddAfter(VorlanLinkedListNode<T> node, T value) =>
        Link(Own(node), node.Next, AcquireNode(value));

    public void AddFirst(VorlanLinkedListNode<T> node) => Link(null, First, Detached(node));

    public void AddLast(VorlanLinkedListNode<T> node) => Link(Last, null, Detached(node));

    public void AddBefore(VorlanLinkedListNode<T> node, VorlanLinkedListNode<T> newNode) =>
        Link(Own(node).Previous, node, Detached(newNode));

    public void AddAfter(VorlanLinkedListNode<T> node, VorlanLinkedListNode<T> newNode) =>
        Link(Own(node), node.Next, Detached(newNode));

    /// <summary>Removes the first equal value.</summary>
    public bool Remove(T value)
    {
        if (Find(value) is not { } node)
            return false;

        Remove(node);
        return true;
    }

    public void Remove(VorlanLinkedListNode<T> node)
    {
        // The neighbours must be joined before ReleaseNode, which clears the links read here.
        Join(Own(node).Previous, node.Next);
        Count--;
        _version++;
        ReleaseNode(node);
    }

    public void RemoveFirst() => Remove(First ?? throw new VorlanFrameworkException("First is invalid."));

    public void RemoveLast() => Remove(Last ?? throw new VorlanFrameworkException("Last is invalid."));

    public void Clear()
    {
        // Raised here as well as in Remove, so clearing an empty list also stops running
        // enumerators.
        _version++;
        // Nodes go one by one through Remove so that each ends up in the cache.
        while (First is { } node)
            Remove(node);
    }

    /// <summary>
    /// Lets go of the spare nodes only; the values in the list stay.
    /// </summary>
    public void ClearCachedNodes() => _cachedNodes.Clear();

    public bool Contains(T value) => Find(value) is not null;

    public VorlanLinkedListNode<T>? Find(T value)
    {
        var node = First;
        // The default comparer also copes with null values.
        while (node is not null && !EqualityComparer<T>.Default.Equals(node.Value, value))
            node = node.Next;
        return node;
    }

    public VorlanLinkedListNode<T>? FindLast(T value)
    {
        var node = Last;
        while (node is not null && !EqualityComparer<T>.Default.Equals(node.Value, value))
            node = node.Previous;
        return node;
    }

    private static VorlanLinkedListNode<T> Detached(VorlanLinkedListNode<T> node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.List is null ? node : throw new InvalidOperationException("The node is already in a list.");
    }

    private VorlanLinkedListNode<T> Own(VorlanLinkedListNode<T> node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.List == this ? node : throw new InvalidOperationException("The node is not in this list.");
    }

    /// <summary>
    /// Expects neighbours that are already adjacent, or null at an end of the list. To put B
    /// between A and C it joins A to B, then B to C.
    /// </summary>
    private VorlanLinkedListNode<T> Link(
        VorlanLinkedListNode<T>? previous, VorlanLinkedListNode<T>? next, VorlanLinkedListNode<T> node)
    {
        node.List = this;
        Join(previous, node);
        Join(node, next);
        Count++;
        _version++;
        return node;
    }

    /// <summary>
    /// A null side stands for the end of the list: Join(null, n) makes n the First, Join(n, null)
    /// makes it the Last, and Join(null, null), as when the only node is removed, empties both.
    /// </summary>
    private void Join(VorlanLinkedListNode<T>? previous, VorlanLinkedListNode<T>? next)
    {
        if (previous is null)
            First = next;
        else
            previous.Next = next;

        if (next is null)
            Last = previous;
        else
            next.Previous = previous;
    }

    private VorlanLinkedListNode<T> AcquireNode(T value)
    {
        // Nodes that are in use again are dropped from the queue here; they come back to it when
        // they are next removed.
        while (_cachedNodes.TryDequeue(out var node))
        {
            // A caller may have put a removed node back into a list by hand.
            if (node.List is not null)
                continue;

            node.Value = value;
            return node;
        }

        return new(value);
    }

    private void ReleaseNode(VorlanLinkedListNode<T> node)
    {
        // A null List is the mark of a detached node that Detached and AcquireNode test.
        node.List = null;
        node.Previous = node.Next = null;
        // Otherwise a cached node would keep the removed object alive.
        node.Value = default!;
        _cachedNodes.Enqueue(node);
    }
}
