using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>Triangles that the GPU keeps from frame to frame. Only the parts that were edited are sent again.</summary>
public sealed class TriangleBuffer : EngineObject
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private (Range Vertices, Range Indices) _edited;

    public TriangleBuffer() => Name = "Triangles";

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public override long MemorySize =>
        base.MemorySize + _vertices.Capacity * Unsafe.SizeOf<Vertex>() + _indices.Capacity * sizeof(int);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _edited = default;
    }

    /// <summary>Adds room at the end. The new indices must be written before it is drawn.</summary>
    public void Grow(int vertices, int indices)
    {
        CollectionsMarshal.SetCount(_vertices, _vertices.Count + vertices);
        CollectionsMarshal.SetCount(_indices, _indices.Count + indices);
    }

    public Span<Vertex> EditVertices(int first, int count) => Edit(_vertices, ref _edited.Vertices, first, count);

    public Span<int> EditIndices(int first, int count) => Edit(_indices, ref _edited.Indices, first, count);

    /// <summary>What was edited since the last call, so that the renderer uploads nothing else.</summary>
    public (Range Vertices, Range Indices) TakeEdits()
    {
        var edited = _edited;
        _edited = default;
        return edited;
    }

    private static Span<T> Edit<T>(List<T> list, ref Range edited, int first, int count)
    {
        var (start, end) = (edited.Start.Value, edited.End.Value);
        edited = start == end ? first..(first + count) : Math.Min(start, first)..Math.Max(end, first + count);
        return CollectionsMarshal.AsSpan(list).Slice(first, count);
    }
}
