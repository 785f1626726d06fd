/*
 * Asks an OpenGL context for its names, versions, extensions and limits, and returns them as one
 * GpuFacts. The context must be current on the calling thread. Read asks for the basic values
 * directly and leaves the optional limits to ReadLimits, which tells an answer from a refusal by
 * the driver's error flag.
 */
using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>Asks the driver about itself.</summary>
internal static class GlFacts
{
    private const string MemoryExtension = "GL_NVX_gpu_memory_info";
    /// <summary>
    /// Means something only to a driver that lists the extension above.
    /// </summary>
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    /// <summary>
    /// Index is null for a limit that is one number, and picks the axis of one that has three, such
    /// as the work group's size.
    /// </summary>
    private static readonly (GpuLimit Limit, GLEnum Name, uint? Index)[] OptionalLimits =
    [
        (GpuLimit.ImageUnits, GLEnum.MaxImageUnits, null),
        (GpuLimit.VertexStorageBlocks, GLEnum.MaxVertexShaderStorageBlocks, null),
        (GpuLimit.TessellationControlStorageBlocks, GLEnum.MaxTessControlShaderStorageBlocks, null),
        (GpuLimit.TessellationEvaluationStorageBlocks, GLEnum.MaxTessEvaluationShaderStorageBlocks, null),
        (GpuLimit.GeometryStorageBlocks, GLEnum.MaxGeometryShaderStorageBlocks, null),
        (GpuLimit.FragmentStorageBlocks, GLEnum.MaxFragmentShaderStorageBlocks, null),
        (GpuLimit.ComputeStorageBlocks, GLEnum.MaxComputeShaderStorageBlocks, null),
        (GpuLimit.WorkGroupInvocations, GLEnum.MaxComputeWorkGroupInvocations, null),
        (GpuLimit.WorkGroupWidth, GLEnum.MaxComputeWorkGroupSize, 0),
        (GpuLimit.WorkGroupHeight, GLEnum.MaxComputeWorkGroupSize, 1),
        (GpuLimit.WorkGroupDepth, GLEnum.MaxComputeWorkGroupSize, 2),
    ];

    public static GpuFacts Read(GL gl)
    {
        // A core profile gives its extensions one at a time, by index, and not as a single string.
        var extensions = Enumerable.Range(0, gl.GetInteger(GLEnum.NumExtensions))
            .Select(index => gl.GetStringS(StringName.Extensions, (uint)index))
            .ToHashSet();
        // Asked without the extension, this would set an error flag, which ReadLimits would then
        // take for a refusal of its first limit.
        var kilobytes = extensions.Contains(MemoryExtension) ? gl.GetInteger(DedicatedKilobytes) : 0;
        // Zero kilobytes stand for an unknown size and become null; 8,388,608 kilobytes become
        // 8,192 megabytes.
        return new()
        {
            Name = gl.GetStringS(StringName.Renderer),
            Vendor = gl.GetStringS(StringName.Vendor),
            Api = "OpenGL",
            Version = gl.GetStringS(StringName.Version),
            ApiVersion = new(gl.GetInteger(GLEnum.MajorVersion), gl.GetInteger(GLEnum.MinorVersion)),
            MaxTextureSize = gl.GetInteger(GLEnum.MaxTextureSize),
            MaxCubemapSize = gl.GetInteger(GLEnum.MaxCubeMapTextureSize),
            MaxRenderTargets = gl.GetInteger(GLEnum.MaxDrawBuffers),
            UniformBufferAlignment = gl.GetInteger(GLEnum.UniformBufferOffsetAlignment),
            MemoryMegabytes = kilobytes > 0 ? kilobytes / 1024 : null,
            Extensions = extensions,
            Limits = ReadLimits(gl),
        };
    }

    /// <summary>A driver refuses the question about a feature that it lacks, which leaves that limit out.</summary>
    private static Dictionary<GpuLimit, int> ReadLimits(GL gl)
    {
        var limits = new Dictionary<GpuLimit, int>();
        foreach (var (limit, name, index) in OptionalLimits)
        {
            int value;
            if (index is null)
                gl.GetInteger(name, out value);
            else
                gl.GetInteger(name, index.Value, out value);
            // Reading the error also clears it, so each limit is judged by its own query.
            if (gl.GetError() == GLEnum.NoError)
                limits[limit] = value;
        }

        return limits;
    }
}
