namespace Vorlan.Platform;

/// <summary>The limits of features that not every GPU has: see <see cref="GpuFacts.Limits"/>.</summary>
public enum GpuLimit
{
    ImageUnits,
    VertexStorageBlocks,
    TessellationControlStorageBlocks,
    TessellationEvaluationStorageBlocks,
    GeometryStorageBlocks,
    FragmentStorageBlocks,
    ComputeStorageBlocks,
    WorkGroupInvocations,
    WorkGroupWidth,
    WorkGroupHeight,
    WorkGroupDepth,
}
