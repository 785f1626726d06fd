namespace VorlanEngine;

/// <summary>A place in a <see cref="VorlanLinkedList{T}"/>. The list reuses removed nodes, so do not keep one.</summary>
public sealed class VorlanLinkedListNode<T>(T value)
{
    public T Value { get; set; } = value;

    public VorlanLinkedListNode<T>? Next { get; internal set; }

    public VorlanLinkedListNode<T>? Previous { get; internal set; }

    /// <summary>The list that holds the node; null while it is detached.</summary>
    public VorlanLinkedList<T>? List { get; internal set; }
}
