namespace Vorlan.Platform;

/// <summary>One draw call: a run of a draw list's indices or, when it has a mesh, of the list's instances.</summary>
/// <param name="Projection">From the vertices' space to the cube from -1 to 1.</param>
/// <param name="Clip">The pixels that may be touched; null for all.</param>
/// <param name="Texture">For the material's main slot; null leaves it the material's own, or white.</param>
/// <param name="Start">The first index, or the first float of the first instance.</param>
/// <param name="Count">How many indices or instances.</param>
public record struct DrawBatch(
    Matrix4x4 Projection, Rect? Clip, Material? Material, Texture? Texture, Mesh? Mesh, int Start, int Count)
{
    /// <summary>When set, the indices are this buffer's and not the list's.</summary>
    public TriangleBuffer? Buffer { get; init; }
}
