/*
 * Lists what the graphics device can do, from the facts that Drawing.Gpu holds. Plain facts are
 * read straight from it, optional features go through Has, which looks for an OpenGL extension,
 * and numeric limits go through Limit. HasBasics answers for features that need no extension. The
 * remaining rows are constants that do not depend on the machine. Without a GPU the table still
 * draws: facts and limits turn into null, and the feature tests into false.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class GraphicsInformationWindow() : InformationWindow("Graphics Information")
    {
        /// <summary>
        /// The helper chosen for a row decides how a missing feature reads. A null from a plain
        /// fact or from Limit is printed as "Unavailable", while Has gives "False", or 0 in the row
        /// for mirrored wrapping, which shows a number. As keeps the unit away from a missing
        /// value: 8192 becomes "8192 MB", but null stays null and does not become " MB".
        /// Conservative raster counts as supported if either of its two vendor extensions is there.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Device ID", Unavailable),
            ("Device Name", Gpu?.Name),
            ("Device Vendor ID", Unavailable),
            ("Device Vendor", Gpu?.Vendor),
            ("Device Type", Gpu?.Api),
            ("Device Version", Gpu?.Version),
            ("Memory Size", As("{0} MB", Gpu?.MemoryMegabytes)),
            ("Multi Threaded", false),
            ("Rendering Threading Mode", "Main thread"),
            ("HRD Display Support Flags", Display.Monitor is { IsHdr: true } ? "Supported" : "None"),
            ("Shader Level", ShaderLevel),
            ("Global Maximum LOD", Unavailable),
            ("Global Render Pipeline", Unavailable),
            ("Min OpenGLES Version", Unavailable),
            ("Active Tier", Unavailable),
            ("Active Color Gamut", "sRGB"),
            ("Preserve Frame Buffer Alpha", false),
            ("NPOT Support", Gpu is null ? Unavailable : "Full"),
            ("Max Texture Size", Gpu?.MaxTextureSize),
            ("Supported Render Target Count", Gpu?.MaxRenderTargets),
            ("Supported Random Write Target Count", Limit(GpuLimit.ImageUnits)),
            ("Copy Texture Support", Has("ARB_copy_image")),
            ("Uses Reversed ZBuffer", false),
            ("Max Cubemap Size", Gpu?.MaxCubemapSize),
            ("Graphics UV Starts At Top", false),
            ("Constant Buffer Offset Alignment", Gpu?.UniformBufferAlignment),
            ("Has Hidden Surface Removal On GPU", Unavailable),
            ("Has Dynamic Uniform Array Indexing In Fragment Shaders", HasBasics),
            ("Has Mip Max Level", HasBasics),
            ("Uses Load Store Actions", false),
            ("Max Compute Buffer Inputs Compute", Limit(GpuLimit.ComputeStorageBlocks)),
            ("Max Compute Buffer Inputs Domain", Limit(GpuLimit.TessellationEvaluationStorageBlocks)),
            ("Max Compute Buffer Inputs Fragment", Limit(GpuLimit.FragmentStorageBlocks)),
            ("Max Compute Buffer Inputs Geometry", Limit(GpuLimit.GeometryStorageBlocks)),
            ("Max Compute Buffer Inputs Hull", Limit(GpuLimit.TessellationControlStorageBlocks)),
            ("Max Compute Buffer Inputs Vertex", Limit(GpuLimit.VertexStorageBlocks)),
            ("Max Compute Work Group Size", Limit(GpuLimit.WorkGroupInvocations)),
            ("Max Compute Work Group Size X", Limit(GpuLimit.WorkGroupWidth)),
            ("Max Compute Work Group Size Y", Limit(GpuLimit.WorkGroupHeight)),
            ("Max Compute Work Group Size Z", Limit(GpuLimit.WorkGroupDepth)),
            ("Supports Sparse Textures", Has("ARB_sparse_texture")),
            ("Supports 3D Textures", HasBasics),
            ("Supports Shadows", HasBasics),
            ("Supports Raw Shadow Depth Sampling", HasBasics),
            ("Supports Compute Shader", Has("ARB_compute_shader")),
            ("Supports Instancing", HasBasics),
            ("Supports 2D Array Textures", HasBasics),
            ("Supports Motion Vectors", false),
            ("Supports Cubemap Array Textures", Has("ARB_texture_cube_map_array")),
            ("Supports 3D Render Textures", HasBasics),
            ("Supports Texture Wrap Mirror Once", Has("ARB_texture_mirror_clamp_to_edge") ? 1 : 0),
            ("Supports Graphics Fence", HasBasics),
            ("Supports Async Compute", false),
            ("Supports Multi-sampled Textures", HasBasics ? 1 : 0),
            ("Supports Async GPU Readback", HasBasics),
            ("Supports 32bits Index Buffer", HasBasics),
            ("Supports Hardware Quad Topology", false),
            ("Supports Mip Streaming", false),
            ("Supports Multi-sample Auto Resolve", Has("EXT_multisampled_render_to_texture")),
            ("Supports Separated Render Targets Blend", Has("ARB_draw_buffers_blend")),
            ("Supports Set Constant Buffer", HasBasics),
            ("Supports Geometry Shaders", HasBasics),
            ("Supports Ray Tracing", false),
            ("Supports Tessellation Shaders", Has("ARB_tessellation_shader")),
            ("Supports Compressed 3D Textures", Has("ARB_texture_compression_bptc")),
            ("Supports Conservative Raster", Has("NV_conservative_raster") || Has("INTEL_conservative_rasterization")),
            ("Supports GPU Recorder", Has("ARB_timer_query")),
            ("Supports Multi-sampled 2D Array Textures", HasBasics),
            ("Supports Multiview", Has("OVR_multiview")),
            ("Supports Render Target Array Index From Vertex Shader", Has("ARB_shader_viewport_layer_array")),
        ];

        /// <summary>
        /// Read again at each use and not kept, so the rows follow Drawing.Gpu if it is set later.
        /// It may be null, which each helper below has to allow for.
        /// </summary>
        private static GpuFacts? Gpu => Drawing.Gpu;

        /// <summary>For what is part of OpenGL 3.3, without which the window does not open.</summary>
        private static bool HasBasics => Gpu is not null;

        /// <summary>From 3.3 on, the shading language has the version of OpenGL itself.</summary>
        private static string? ShaderLevel =>
            Gpu?.ApiVersion is { } version ? Utility.Text.Format("Shader Model {0}.{1}", version.Major, version.Minor) : null;

        /// <summary>
        /// Callers leave out the "GL_" prefix, which is added here: "ARB_copy_image" is looked up
        /// as "GL_ARB_copy_image". A name passed with its prefix would be searched for as
        /// "GL_GL_..." and not be found. Without a GPU the answer is false.
        /// </summary>
        private static bool Has(string extension) => Gpu is { } gpu && gpu.Extensions.Contains("GL_" + extension);

        /// <summary>
        /// Null means that there is no GPU or that Limits has no entry for this limit. It is kept
        /// apart from 0, so a limit recorded as 0 is shown as "0" and a missing one as
        /// "Unavailable".
        /// </summary>
        private static int? Limit(GpuLimit limit) =>
            Gpu is { } gpu && gpu.Limits.TryGetValue(limit, out var value) ? value : null;
    }
}
