using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>Triangles that never change, so the GPU keeps them. Both faces are drawn.</summary>
public sealed class Mesh : EngineObject
{
    private readonly Vertex[] _vertices;
    private readonly int[] _triangles;

    /// <param name="triangles">Three indices into the vertices for each triangle.</param>
    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0 || triangles.ContainsAnyExceptInRange(0, vertices.Length - 1))
            throw new ArgumentException($"Each triangle takes three indices below {vertices.Length}.", nameof(triangles));
        (Name, _vertices, _triangles) = ("Mesh", vertices.ToArray(), triangles.ToArray());
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>One per vertex, or none. They are for the game's own use: nothing is lit.</summary>
    public IReadOnlyList<Vector3> Normals { get; init; } = [];

    public override long MemorySize => base.MemorySize
        + _vertices.Length * Unsafe.SizeOf<Vertex>() + _triangles.Length * sizeof(int) + Normals.Count * Unsafe.SizeOf<Vector3>();
}
