namespace Vorlan.Platform;

/// <summary>What the graphics driver reports.</summary>
public sealed record GpuFacts
{
    public required string Name { get; init; }
    public required string Vendor { get; init; }
    public required string Api { get; init; }

    /// <summary>The driver's own version text.</summary>
    public required string Version { get; init; }

    public required Version ApiVersion { get; init; }
    public required int MaxTextureSize { get; init; }
    public required int MaxCubemapSize { get; init; }
    public required int MaxRenderTargets { get; init; }
    public required int UniformBufferAlignment { get; init; }

    /// <summary>Null when the driver does not say.</summary>
    public required int? MemoryMegabytes { get; init; }

    /// <summary>Names such as "GL_ARB_compute_shader".</summary>
    public required IReadOnlySet<string> Extensions { get; init; }

    /// <summary>Holds only the limits of features that this GPU has.</summary>
    public IReadOnlyDictionary<GpuLimit, int> Limits { get; init; } = new Dictionary<GpuLimit, int>();
}
