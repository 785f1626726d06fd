/*
 * Gathers graphics with equal texture, material and clip into one TriangleBuffer. Restart takes
 * the key from the first graphic, then Add gives each graphic a slot in the buffer and writes its
 * transformed, tinted mesh there. Later changes go through TryRewrite, which reuses the slot or
 * refuses, and on a refusal CanvasContent deals all batches again.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>Graphics that share a texture, a material and a clip: one draw call, whose triangles the GPU keeps.</summary>
internal sealed class CanvasBatch
{
    private readonly TriangleBuffer _buffer = new();
    private readonly List<Rect> _areas = [];
    private (Texture? Texture, Material? Material, Rect? Clip) _key;
    private Rect _extent;

    public void Restart(Graphic first)
    {
        _key = KeyOf(first);
        _areas.Clear();
        _buffer.Clear();
    }

    public bool Suits(Graphic graphic) => _key == KeyOf(graphic);

    /// <summary>
    /// The extent is a quick first test. It also covers the gaps between graphics, so an overlap
    /// with it is checked against the single areas.
    /// </summary>
    public bool Overlaps(Rect area)
    {
        if (!_extent.Overlaps(area))
            return false;
        foreach (ref var other in CollectionsMarshal.AsSpan(_areas))
        {
            if (other.Overlaps(area))
                return true;
        }
        return false;
    }

    public void Add(Graphic graphic, Rect bounds, Rect seen)
    {
        // Restart leaves the old extent standing, so the first area must replace it instead of
        // joining it.
        _extent = _areas.Count == 0 ? seen : _extent.Union(seen);
        _areas.Add(seen);

        // Spare room, so that a counter that gains a digit seldom moves its neighbours.
        var vertices = (int)BitOperations.RoundUpToPowerOf2((uint)graphic.Mesh.Vertices.Length);
        // Triangles are rounded here, not indices: three quads have 12 vertices and 18 indices,
        // and get room for 16 vertices and 8 * 3 = 24 indices.
        var indices = (int)BitOperations.RoundUpToPowerOf2((uint)graphic.Mesh.Indices.Length / 3) * 3;
        graphic.Slot = new(this, _buffer.Vertices.Length, vertices, _buffer.Indices.Length, indices, bounds);
        _buffer.Grow(vertices, indices);
        Write(graphic);
    }

    /// <summary>
    /// The graphic must stay within the bounds it was dealt with, because others were let into
    /// earlier batches on the strength of that area.
    /// </summary>
    public bool TryRewrite(Graphic graphic)
    {
        var (slot, mesh) = (graphic.Slot, graphic.Mesh);
        if (!Suits(graphic) || mesh.Vertices.Length > slot.Vertices || mesh.Indices.Length > slot.Indices
            || !slot.Bounds.Encloses(graphic.RoomWanted.BoundsAfter(graphic.Placement)))
            return false;
        Write(graphic);
        return true;
    }

    public void Draw(DrawList list)
    {
        if (_key.Texture is { } texture && !texture.IsAlive())
            return;
        list.Clip = _key.Clip;
        list.AddBuffer(_buffer, _key.Texture, _key.Material);
    }

    public void Release() => _buffer.Destroy();

    private static (Texture?, Material?, Rect?) KeyOf(Graphic graphic) =>
        (graphic.Mesh.Texture, graphic.Material, graphic.Inherited.Clip);

    private void Write(Graphic graphic)
    {
        var (slot, placement) = (graphic.Slot, graphic.Placement);
        var tint = graphic.Tint with { A = graphic.Tint.A * graphic.Inherited.Alpha };
        var source = graphic.Mesh.Vertices;
        var vertices = _buffer.EditVertices(slot.FirstVertex, source.Length);
        for (var i = 0; i < source.Length; i++)
            vertices[i] = new(Vector2.Transform(source[i].Position.AsVector2(), placement), source[i].Uv, source[i].Color * tint);

        // The spare triangles have no area.
        var order = graphic.Mesh.Indices;
        // The whole slot is written, not just the mesh's part, so that triangles left from a
        // longer mesh disappear.
        var indices = _buffer.EditIndices(slot.FirstIndex, slot.Indices);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = slot.FirstVertex + (i < order.Length ? order[i] : 0);
    }
}
