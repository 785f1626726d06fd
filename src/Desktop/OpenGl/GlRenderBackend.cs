/*
 * Draws each frame's lists, batch by batch in their order. Render sweeps the caches and clears the
 * screen, then uploads each list's vertices and instance floats into buffers that all lists share,
 * so a list must be drawn before the next is uploaded. Draw sets program, clip and blending, and
 * then either draws a mesh instanced or draws triangles that are placed already, from a
 * TriangleBuffer or the list's own stream. Programs and geometry are made when first needed and
 * cached by engine object.
 */
using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>Draws with OpenGL 3.3 into the back buffer. What it holds on the GPU goes with the window's context.</summary>
public sealed unsafe class GlRenderBackend : IRenderBackend
{
    // A mesh this small is sent without indices. Over 10,000 instanced quads, the software rasteriser took a sixth longer
    // over a call that reads indices, while shared corners spare little work in so few triangles.
    private const int MostUnindexedTriangles = 64;

    private readonly GL _gl;
    private readonly GlTextures _textures;
    private readonly GlProgram _plain;
    private readonly GlCache<GlProgram?> _programs = new(program => program?.Dispose());
    private readonly GlCache<GlGeometry> _meshes = new(geometry => geometry.Dispose());
    private readonly GlGeometry _stream;
    private readonly uint _instances;
    /// <summary>
    /// Counted in floats, not bytes.
    /// </summary>
    private int _instanceCapacity;

    public GlRenderBackend(GL gl)
    {
        _gl = gl;
        Gpu = GlFacts.Read(gl);
        _textures = new(gl);
        _plain = new(gl, GlSources.Plain, []);
        _stream = new(gl);
        _instances = gl.GenBuffer();
        // Draw changes only the blend factors.
        gl.Enable(EnableCap.Blend);
    }

    public GpuFacts Gpu { get; }

    public void Render(Vector2 screenSize, Color background, ReadOnlySpan<DrawList> lists)
    {
        // Freeing GPU objects needs the current context, which a frame has anyway.
        _textures.Sweep();
        _programs.Sweep();
        _meshes.Sweep();
        _gl.Viewport(0, 0, (uint)screenSize.X, (uint)screenSize.Y);
        // The last batch of the frame before may have left the test on, and it would confine the
        // clear as well.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ClearColor(background.R, background.G, background.B, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach (var list in lists)
        {
            if (list.Batches.IsEmpty)
                continue;
            _stream.Upload(list.Vertices, list.Indices, BufferUsageARB.StreamDraw);
            UploadInstances(list.Instances);
            foreach (ref readonly var batch in list.Batches)
                Draw(batch, new(0, 0, screenSize.X, screenSize.Y));
        }
    }

    // The buffer keeps the largest size that a list has needed: storage made anew in every frame cost the driver fresh
    // pages for each, about a millisecond a frame for 10,000 sprites.
    private void UploadInstances(ReadOnlySpan<float> instances)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // After a list of 250 floats, one of 120 overwrites the first 120 and leaves the rest,
        // which no batch of that list reads.
        if (instances.Length > _instanceCapacity)
        {
            _instanceCapacity = instances.Length;
            _gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        }
        else if (!instances.IsEmpty)
        {
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, instances);
        }
    }

    /// <summary>
    /// Start and Count depend on the path: for a mesh, the first float in the instance buffer and
    /// the number of instances; otherwise, the first index and the number of indices.
    /// </summary>
    private void Draw(in DrawBatch batch, Rect screen)
    {
        // No shader means the plain program, while a shader that has no program skips the batch.
        if ((batch.Material?.Shader is { } shader ? ProgramOf(shader) : _plain) is not { } program)
            return;
        program.Use(batch, _textures);
        Confine(batch.Clip?.Intersect(screen));
        var isAdditive = batch.Material?.Blend == BlendMode.Additive;
        // The source factor of one expects colours already multiplied by their alpha. Additive
        // batches keep all of what lies behind them.
        _gl.BlendFunc(BlendingFactor.One, isAdditive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);

        if (batch.Mesh is { } mesh)
        {
            var geometry = GeometryOf(mesh);
            geometry.Bind();
            // The pointers set next refer to the buffer bound at this moment, and a first upload
            // in GeometryOf leaves the mesh's vertices bound.
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
            program.ReadInstancesFrom(batch.Start);
            var (corners, instances) = ((uint)mesh.Triangles.Length, (uint)batch.Count);
            if (geometry.IsIndexed)
                _gl.DrawElementsInstanced(PrimitiveType.Triangles, corners, DrawElementsType.UnsignedInt, null, instances);
            else
                _gl.DrawArraysInstanced(PrimitiveType.Triangles, 0, corners, instances);
        }
        else
        {
            (batch.Buffer is { } buffer ? GeometryOf(buffer) : _stream).Bind();
            program.UseOneInstance(batch.Material);
            // The offset is in bytes, so a start at index 6 is byte 24.
            _gl.DrawElements(
                PrimitiveType.Triangles, (uint)batch.Count, DrawElementsType.UnsignedInt, (void*)(batch.Start * sizeof(int)));
        }
    }

    private void Confine(Rect? clip)
    {
        if (clip is not { } area)
        {
            _gl.Disable(EnableCap.ScissorTest);
            return;
        }
        // The corners are rounded, not the size, so that areas which meet at 20.6 both end at 21,
        // without gap or overlap.
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    /// <summary>Null for a shader that is destroyed or does not compile, which is reported once.</summary>
    private GlProgram? ProgramOf(Shader shader)
    {
        if (_programs.TryGet(shader, out var program) || !shader.IsAlive())
            return program;
        try
        {
            program = new(_gl, shader.SourceWithoutInstanceInputs, shader.InstanceProperties);
        }
        catch (InvalidDataException fault)
        {
            EngineConsole.Error($"The shader '{shader.Name}' does not compile: {fault.Message}");
        }
        // After a failure this stores null, and the next frame finds that entry instead of
        // compiling again.
        return _programs.Add(shader, program);
    }

    private GlGeometry GeometryOf(TriangleBuffer buffer)
    {
        if (!_meshes.TryGet(buffer, out var geometry))
            geometry = _meshes.Add(buffer, new(_gl));
        // Runs for each batch, so that edits reach the GPU before the draw. New geometry has
        // counts of zero, which makes its first filling a full upload.
        geometry.Follow(buffer);
        return geometry;
    }

    /// <summary>
    /// A mesh is uploaded only when it is first drawn, unlike a TriangleBuffer, whose edits are
    /// followed.
    /// </summary>
    private GlGeometry GeometryOf(Mesh mesh)
    {
        if (!_meshes.TryGet(mesh, out var geometry))
        {
            geometry = _meshes.Add(mesh, new(_gl));
            // The limit is 192 indices; a quad, with 6, goes without.
            if (mesh.Triangles.Length <= 3 * MostUnindexedTriangles)
                geometry.UploadUnindexed(mesh.Vertices, mesh.Triangles, BufferUsageARB.StaticDraw);
            else
                geometry.Upload(mesh.Vertices, mesh.Triangles, BufferUsageARB.StaticDraw);
        }
        return geometry;
    }
}
