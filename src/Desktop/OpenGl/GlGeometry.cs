/*
 * Keeps a vertex array with its vertex and index buffers, and fills them whole, corner by corner
 * or by edited ranges. The constructor fixes the layout once, so that Bind alone readies the
 * geometry for a draw. The counts of the last upload are kept: Follow compares them with the
 * buffer's sizes to choose between new storage and a partial write, and IsIndexed reads them.
 */
using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>Vertices and indices on the GPU.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private (int Vertices, int Indices) _counts;

    public GlGeometry(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array remembers this binding, so Bind brings the indices back. It does not
        // remember the array buffer, which each upload binds anew.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var (input, offset) = (0u, 0);
        // Inputs 0, 1 and 2 start at bytes 0, 12 and 20, an order that the fields of Vertex must
        // keep.
        foreach (var size in (ReadOnlySpan<int>)[3, 2, 4])
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribPointer(input++, size, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += size * sizeof(float);
        }
    }

    /// <summary>False for triangles sent corner by corner, which are drawn without indices.</summary>
    public bool IsIndexed => _counts.Indices > 0;

    public void Bind() => _gl.BindVertexArray(_layout);

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        // The index upload goes to the bound vertex array's buffer, so another geometry's indices
        // would be overwritten without this.
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        _counts = (vertices.Length, indices.Length);
    }

    /// <summary>Sends each triangle's three corners in turn, so that drawing them reads no indices.</summary>
    public void UploadUnindexed(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, BufferUsageARB usage)
    {
        // A quad of four vertices and six indices becomes six corners.
        var corners = new Vertex[triangles.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = vertices[triangles[i]];
        Upload(corners, [], usage);
    }

    /// <summary>Uploads what was edited in the buffer, or all of it when its size has changed.</summary>
    public void Follow(TriangleBuffer buffer)
    {
        var (vertices, indices) = buffer.TakeEdits();
        // A partial write cannot resize the storage, so a new size needs a full upload.
        if (_counts != (buffer.Vertices.Length, buffer.Indices.Length))
        {
            Upload(buffer.Vertices, buffer.Indices, BufferUsageARB.DynamicDraw);
        }
        else if (vertices.End.Value > 0 || indices.End.Value > 0)
        {
            Bind();
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, vertices.Start.Value * sizeof(Vertex), buffer.Vertices[vertices]);
            // Offsets are in bytes: an edit of indices 6..12 is written from byte 24.
            _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, indices.Start.Value * sizeof(int), buffer.Indices[indices]);
        }
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers([_vertices, _indices]);
    }
}
