using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>Asks the driver about itself.</summary>
internal static class GlFacts
{
    private const string MemoryExtension = "GL_NVX_gpu_memory_info";
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    public static GpuFacts Read(GL gl)
    {
        var extensions = Enumerable.Range(0, gl.GetInteger(GLEnum.NumExtensions))
            .Select(index => gl.GetStringS(StringName.Extensions, (uint)index))
            .ToHashSet();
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
            MemoryMegabytes = extensions.Contains(MemoryExtension) && gl.GetInteger(DedicatedKilobytes) is > 0 and var size ? size / 1024 : null,
            Extensions = extensions,
        };
    }
}
