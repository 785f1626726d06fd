/*
 * Compiles one source as both vertex and fragment shader, and feeds the linked program from draw
 * batches. The constructor packs the per-instance property floats four to an input, and
 * PackedInputs declares the same packing to the vertex shader. For a draw, Use comes first, to
 * select the program and set its uniforms. The per-instance inputs then come from a buffer,
 * through ReadInstancesFrom, or as constants, through UseOneInstance; both must keep to the
 * packing that the shader was compiled with.
 */
using System.Text;
using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>A compiled shader, and the feeding of its inputs from a batch.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    /// <summary>
    /// Inputs 0 to 2 belong to the geometry's vertices, 3 to 5 hold the placement, and the packed
    /// properties follow from 6.
    /// </summary>
    private const uint PlacementInput = 3;
    private const uint FirstPropertyInput = 6;
    private const uint InputCount = FirstPropertyInput + Shader.MaxInstanceProperties;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _projection;
    private readonly (ShaderProperty Property, int Size)[] _properties;
    private readonly int[] _instanceInputSizes;
    private readonly uint _instanceBytes;
    private readonly int _propertyInputs;
    /// <summary>
    /// Scratch space that each call of UseOneInstance fills again.
    /// </summary>
    private readonly float[] _oneInstance;
    private readonly List<(ShaderProperty Property, UniformType Type, int Location)> _uniforms = [];

    /// <exception cref="InvalidDataException">With the compiler's words.</exception>
    public GlProgram(GL gl, string source, ReadOnlySpan<(ShaderProperty Property, int Size)> properties)
    {
        (_gl, _program, _properties) = (gl, gl.CreateProgram(), properties.ToArray());
        // Rounded up to whole inputs: sizes 4, 2 and 1 make 7 floats, which need 2 inputs.
        var propertyFloats = _properties.Sum(declared => declared.Size);
        (_oneInstance, _propertyInputs) = (new float[propertyFloats], (propertyFloats + 3) / 4);
        // The last input is cut to the floats that are left. With 7 property floats the sizes are
        // 4, 4, 4, 4 and 3, so an instance takes 19 floats, or 76 bytes.
        _instanceInputSizes =
            [4, 4, 4, .. Enumerable.Range(0, _propertyInputs).Select(input => Math.Min(4, propertyFloats - 4 * input))];
        _instanceBytes = (uint)_instanceInputSizes.Sum() * sizeof(float);

        var complaints = Attach(ShaderType.VertexShader, GlSources.VertexPrelude + PackedInputs() + source)
            + Attach(ShaderType.FragmentShader, GlSources.FragmentPrelude + source);
        gl.LinkProgram(_program);
        // A stage that did not compile fails the link too, so one check serves both. The
        // compiler's words are preferred, as the linker's would only say that a stage is missing
        // or broken.
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
        {
            var message = complaints.Length > 0 ? complaints : gl.GetProgramInfoLog(_program);
            // A constructor that throws leaves its caller nothing to dispose of, so the program is
            // deleted here.
            Dispose();
            throw new InvalidDataException(message.Trim());
        }

        _projection = gl.GetUniformLocation(_program, "projection");
        for (var i = 0u; i < gl.GetProgram(_program, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(_program, i, out _, out var type);
            _uniforms.Add((name, type, gl.GetUniformLocation(_program, name)));
        }
    }

    public void Use(in DrawBatch batch, GlTextures textures)
    {
        _gl.UseProgram(_program);
        var projection = batch.Projection;
        _gl.UniformMatrix4(_projection, 1, false, &projection.M11);
        // Each sampler takes the next texture unit, from 0 in every call.
        var unit = 0;
        foreach (var (property, type, location) in _uniforms)
        {
            var value = batch.Material?.Values[property] ?? default;
            // A type without a case is passed over, as the projection matrix is, which was set
            // above.
            switch (type)
            {
                case UniformType.Sampler2D:
                    // The batch's own texture goes before the material's, but only for the main
                    // texture.
                    textures.Bind(
                        unit, (property == Material.MainTexture ? batch.Texture : null) ?? batch.Material?.GetTexture(property));
                    _gl.Uniform1(location, unit++);
                    break;
                case UniformType.Float:
                    _gl.Uniform1(location, value.X);
                    break;
                case UniformType.FloatVec2:
                    _gl.Uniform2(location, value.X, value.Y);
                    break;
                case UniformType.FloatVec3:
                    _gl.Uniform3(location, value.X, value.Y, value.Z);
                    break;
                case UniformType.FloatVec4:
                    _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                    break;
            }
        }
    }

    /// <summary>Points the per-instance inputs of the bound geometry into the bound buffer.</summary>
    public void ReadInstancesFrom(int firstFloat)
    {
        // The start is counted in floats and becomes bytes below: at 19 floats an instance, the
        // third begins at float 38, byte 152.
        var (input, offset) = (PlacementInput, firstFloat);
        foreach (var size in _instanceInputSizes)
        {
            _gl.EnableVertexAttribArray(input);
            // Moves on once per instance instead of once per vertex.
            _gl.VertexAttribDivisor(input, 1);
            _gl.VertexAttribPointer(
                input++, size, VertexAttribPointerType.Float, false, _instanceBytes, (void*)(offset * sizeof(float)));
            offset += size;
        }
        // The bound vertex array remembers which inputs are on. Those that a program with more
        // properties switched on must go off again, or they would still be read through their old
        // pointers.
        while (input < InputCount)
            _gl.DisableVertexAttribArray(input++);
    }

    /// <summary>
    /// For triangles that are placed already: no further placement, and the material's values for the properties.
    /// </summary>
    public void UseOneInstance(Material? material)
    {
        // These three rows make the identity. A constant is read only while the input's array is
        // off in the bound vertex array, so the geometry bound here must not have been through
        // ReadInstancesFrom.
        _gl.VertexAttrib4(PlacementInput, 1f, 0, 0, 0);
        _gl.VertexAttrib4(PlacementInput + 1, 0, 1f, 0, 0);
        _gl.VertexAttrib4(PlacementInput + 2, 0, 0, 1f, 0);
        var next = 0;
        foreach (var (property, size) in _properties)
        {
            var value = material?.Values[property] ?? default;
            for (var i = 0; i < size; i++)
                _oneInstance[next++] = value[i];
        }
        for (var input = 0; input < _propertyInputs; input++)
        {
            // The last input may have fewer than four floats left, and Read fills the rest with
            // zeros.
            var floats = _oneInstance.AsSpan(4 * input);
            _gl.VertexAttrib4(
                FirstPropertyInput + (uint)input, Read(floats, 0), Read(floats, 1), Read(floats, 2), Read(floats, 3));
        }

        static float Read(ReadOnlySpan<float> floats, int index) => index < floats.Length ? floats[index] : 0;
    }

    // The per-renderer floats lie one after another in each instance, and are read four to an input: over 10,000
    // instanced sprites, each input more cost the software rasteriser about 0.15 ms a frame. Each property's name then
    // stands for the components that hold it.
    private string PackedInputs()
    {
        var text = new StringBuilder();
        for (var input = 0; input < _propertyInputs; input++)
            text.Append($"layout(location = {FirstPropertyInput + input}) in vec4 perRenderer{input};\n");
        var first = 0;
        foreach (var (property, size) in _properties)
        {
            // A property may straddle two inputs. After one of size 3, which gets
            // perRenderer0.xyz, one of size 2 holds components 3 and 4 and becomes
            // vec2(perRenderer0.w, perRenderer1.x).
            var parts = Enumerable.Range(first, size).GroupBy(component => component / 4).Select(input =>
                $"perRenderer{input.Key}.{string.Concat(input.Select(component => "xyzw"[component % 4]))}").ToArray();
            var value = parts.Length == 1 ? parts[0] : $"vec{size}({string.Join(", ", parts)})";
            text.Append($"#define {property.Name} {value}\n");
            first += size;
        }
        // Restarts the line count, so that the vertex compiler's messages give lines of the
        // shader's own source.
        return text.Append("#line 1\n").ToString();
    }

    public void Dispose() => _gl.DeleteProgram(_program);

    private string Attach(ShaderType stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
        var complaints = _gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? _gl.GetShaderInfoLog(shader) : "";
        // Only marks the shader for deletion: the driver keeps it while it is attached to the
        // program.
        _gl.DeleteShader(shader);
        return complaints;
    }
}
