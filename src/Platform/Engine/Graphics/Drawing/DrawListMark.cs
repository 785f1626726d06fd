namespace Vorlan.Platform;

/// <summary>The lengths of a draw list's parts at one moment.</summary>
internal readonly record struct DrawListMark(int Vertices, int Indices, int Instances, int Batches);
