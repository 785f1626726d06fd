using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>The triangles of one graphic, in its own space.</summary>
public sealed partial class GraphicMesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Null draws the vertex colours alone.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How many pixels of the screen one unit of the canvas covers.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public bool IsEmpty => _indices.Count == 0;

    /// <summary>Adds the triangles (a, b, c) and (a, c, d).</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = _vertices.Count;
        _vertices.AddRange(a, b, c, d);
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void AddQuad(Rect area, Rect uv, Color color) => AddQuad(
        new(area.Corner(0), uv.Corner(0), color),
        new(area.Corner(1), uv.Corner(1), color),
        new(area.Corner(2), uv.Corner(2), color),
        new(area.Corner(3), uv.Corner(3), color));

    internal void Restart(float pixelsPerUnit)
    {
        (Texture, PixelsPerUnit) = (null, pixelsPerUnit);
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>The least rectangle that holds this one and every vertex.</summary>
    internal Rect BoundsWith(Rect rect)
    {
        var (min, max) = (rect.Min, rect.Max);
        foreach (ref var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position.AsVector2()), Vector2.Max(max, vertex.Position.AsVector2()));
        return Rect.Between(min, max);
    }
}
