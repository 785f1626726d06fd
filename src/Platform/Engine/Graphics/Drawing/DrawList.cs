using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>
/// What to draw, back to front. An addition joins the previous draw call when nothing has to be switched for it.
/// </summary>
public sealed class DrawList
{
    /// <summary>The floats that open every instance: the first three columns of its world matrix.</summary>
    public const int PlacementSize = 12;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<float> _instances = [];
    private readonly List<DrawBatch> _batches = [];
    private Matrix4x4 _projection;
    private bool _needsNewBatch = true;

    /// <summary>The pixels that later additions are confined to; null for the whole screen.</summary>
    public Rect? Clip { get; set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public ReadOnlySpan<float> Instances => CollectionsMarshal.AsSpan(_instances);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Empties the list. Positions are then pixels from the bottom left of a screen of this size.</summary>
    public void Reset(Vector2 screenSize)
    {
        _vertices.Clear();
        _indices.Clear();
        _instances.Clear();
        _batches.Clear();
        Clip = null;
        Project(Matrix4x4.CreateScale(2 / screenSize.X, 2 / screenSize.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));
    }

    /// <summary>Sets the space of later additions.</summary>
    public void Project(in Matrix4x4 projection) => (_projection, _needsNewBatch) = (projection, true);

    /// <summary>
    /// Adds triangles, and gives the list's copy of their vertices, to be moved or tinted before the next addition.
    /// </summary>
    /// <param name="texture">Null draws the vertex colours alone.</param>
    public Span<Vertex> AddTriangles(
        scoped ReadOnlySpan<Vertex> vertices, scoped ReadOnlySpan<int> indices,
        Texture? texture = null, Material? material = null)
    {
        var first = _vertices.Count;
        if (indices.IsEmpty)
            return [];
        Extend(material, texture, null, _indices.Count, indices.Length);
        var added = Grow(_indices, indices.Length);
        for (var i = 0; i < added.Length; i++)
            added[i] = first + indices[i];
        _vertices.AddRange(vertices);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <inheritdoc cref="AddTriangles"/>
    public Span<Vertex> AddQuad(Rect area, Rect uv, Color color, Texture? texture = null, Material? material = null)
    {
        ReadOnlySpan<Vertex> corners =
        [
            new(area.Min, uv.Min, color),
            new(area.Min with { X = area.Max.X }, uv.Min with { X = uv.Max.X }, color),
            new(area.Max, uv.Max, color),
            new(area.Min with { Y = area.Max.Y }, uv.Min with { Y = uv.Max.Y }, color),
        ];
        return AddTriangles(corners, QuadIndices, texture, material);
    }

    /// <summary>Adds triangles that are kept between frames, as a draw call of their own and without copying them.</summary>
    public void AddBuffer(TriangleBuffer buffer, Texture? texture = null, Material? material = null)
    {
        _batches.Add(new(_projection, Clip, material, texture, null, 0, buffer.Indices.Length) { Buffer = buffer });
        _needsNewBatch = true;
    }

    /// <summary>Adds one more copy of a mesh, with the floats of its shader's per-renderer properties.</summary>
    internal void AddInstance(Mesh mesh, Material? material, in Matrix4x4 world, ReadOnlySpan<float> properties)
    {
        Extend(material, null, mesh, _instances.Count, 1);
        var instance = Grow(_instances, PlacementSize + properties.Length);
        // Column by column: copied as floats, the columns were read back wider than they had just been written.
        var columns = Matrix4x4.Transpose(world);
        var placement = MemoryMarshal.Cast<float, Vector4>(instance[..PlacementSize]);
        (placement[0], placement[1], placement[2]) = (columns.X, columns.Y, columns.Z);
        properties.CopyTo(instance[PlacementSize..]);
    }

    /// <summary>Where the list ends now, to go back to with <see cref="RollBack"/>. Take it after <see cref="Project"/>.</summary>
    internal DrawListMark Mark() => new(_vertices.Count, _indices.Count, _instances.Count, _batches.Count);

    /// <summary>Forgets what was added since the mark. Nothing can have joined an earlier call, as the mark began a new one.</summary>
    internal void RollBack(DrawListMark mark)
    {
        _vertices.RemoveRange(mark.Vertices, _vertices.Count - mark.Vertices);
        _indices.RemoveRange(mark.Indices, _indices.Count - mark.Indices);
        _instances.RemoveRange(mark.Instances, _instances.Count - mark.Instances);
        _batches.RemoveRange(mark.Batches, _batches.Count - mark.Batches);
        _needsNewBatch = true;
    }

    private static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    private void Extend(Material? material, Texture? texture, Mesh? mesh, int start, int count)
    {
        if (!_needsNewBatch)
        {
            ref var last = ref CollectionsMarshal.AsSpan(_batches)[^1];
            if (last.Material == material && last.Texture == texture && last.Mesh == mesh && last.Clip == Clip)
            {
                last.Count += count;
                return;
            }
        }
        Begin(material, texture, mesh, start, count);
    }

    // Out of line: inlined, the new batch's temporaries made every addition clear a large frame first.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Begin(Material? material, Texture? texture, Mesh? mesh, int start, int count)
    {
        _batches.Add(new(_projection, Clip, material, texture, mesh, start, count));
        _needsNewBatch = false;
    }
}
