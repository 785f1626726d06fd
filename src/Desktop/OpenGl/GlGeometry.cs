using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>Vertices and indices on the GPU.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;

    public GlGeometry(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var (input, offset) = (0u, 0);
        foreach (var size in (ReadOnlySpan<int>)[3, 2, 4])
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribPointer(input++, size, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += size * sizeof(float);
        }
    }

    public void Bind() => _gl.BindVertexArray(_layout);

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers([_vertices, _indices]);
    }
}
