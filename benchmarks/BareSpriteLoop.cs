/*
 * Draws square textured quads straight through OpenGL, as the reference that DrawingBenchmarks
 * times the engine against. The constructor needs a current context and builds the program, the
 * textures and the vertex layout once. After that the caller overwrites Instances in place and
 * calls Draw for each frame, which uploads the whole array and issues one instanced call. Viewport
 * and blending are not set here, so they come from the context's state.
 */
using Silk.NET.OpenGL;
using Texture = Vorlan.Platform.Texture;

namespace Vorlan.Benchmarks;

/// <summary>
/// The least that OpenGL needs to draw blended quads from five textures in one instanced call: no engine, no fills.
/// </summary>
internal sealed unsafe class BareSpriteLoop
{
    /// <summary>
    /// GLSL 3.30 lets a sampler array be indexed only by constant expressions, so the atlas is
    /// picked by a chain of comparisons. The last branch takes 4 and anything else that the others
    /// leave.
    /// </summary>
    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D atlases[5];
        in vec2 uv;
        flat in int atlas;
        out vec4 pixel;
        void main()
        {
            if (atlas == 0) pixel = texture(atlases[0], uv);
            else if (atlas == 1) pixel = texture(atlases[1], uv);
            else if (atlas == 2) pixel = texture(atlases[2], uv);
            else if (atlas == 3) pixel = texture(atlases[3], uv);
            else pixel = texture(atlases[4], uv);
        }
        """;

    // Out of the way of the units that the engine binds.
    private const int FirstUnit = 8;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly uint _layout;
    private readonly uint _buffer;

    /// <summary>
    /// The side is both the width and height of each texture and the size of each quad in pixels,
    /// so one texel covers one pixel.
    /// </summary>
    public BareSpriteLoop(GL gl, Vector2 screen, Texture[] atlases, int count, int side)
    {
        (_gl, _program, _layout, _buffer) = (gl, gl.CreateProgram(), gl.GenVertexArray(), gl.GenBuffer());
        Instances = new Vector3[count];
        Attach(ShaderType.FragmentShader, FragmentSource);
        // Vertices 0 to 3 give the corners (0,0), (1,0), (0,1) and (1,1), the order a triangle
        // strip needs. On a screen 100 wide, a middle at 50 and a side of 16 put the right edge at
        // (50 + 8) / 100 * 2 - 1 = 0.16 in clip space.
        Attach(ShaderType.VertexShader, $$"""
            #version 330 core
            layout(location = 0) in vec3 instance;
            out vec2 uv;
            flat out int atlas;
            void main()
            {
                uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
                atlas = int(instance.z);
                gl_Position = vec4((instance.xy + (uv - 0.5) * {{side}}) / vec2({{screen.X}}, {{screen.Y}}) * 2 - 1, 0, 1);
            }
            """);
        gl.LinkProgram(_program);
        // A stage that failed to compile makes the link fail too, so this one check covers both.
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(_program));

        gl.UseProgram(_program);
        foreach (var (index, atlas) in atlases.Index())
        {
            // Uniforms are written to the program in use, hence the call before the loop. A
            // sampler takes the plain number of its unit, and the texture stays bound there, so
            // Draw need not bind it again.
            gl.Uniform1(gl.GetUniformLocation(_program, $"atlases[{index}]"), FirstUnit + index);
            gl.ActiveTexture(TextureUnit.Texture0 + FirstUnit + index);
            gl.BindTexture(TextureTarget.Texture2D, gl.GenTexture());
            gl.TexImage2D(
                GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0,
                GLEnum.Rgba, GLEnum.UnsignedByte, atlas.Pixels);
            // Only level 0 is uploaded. The default filter reads mipmaps and would leave the
            // texture incomplete.
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        }

        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.EnableVertexAttribArray(0);
        // This records the buffer that is bound now, so the binding has to come first.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 0, null);
        // One Vector3 serves a whole instance, shared by its four corners.
        gl.VertexAttribDivisor(0, 1);
    }

    /// <summary>Each quad's middle in pixels, and its texture.</summary>
    public Vector3[] Instances { get; }

    public void Draw()
    {
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.UseProgram(_program);
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, Instances, BufferUsageARB.StreamDraw);
        _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)Instances.Length);
    }

    private void Attach(ShaderType stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
    }
}
