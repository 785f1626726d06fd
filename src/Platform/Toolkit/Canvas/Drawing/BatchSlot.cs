namespace Vorlan.Platform;

/// <summary>A graphic's room in a batch: its vertices, its indices, and the part of the screen that it may cover.</summary>
internal readonly record struct BatchSlot(
    CanvasBatch? Batch, int FirstVertex, int Vertices, int FirstIndex, int Indices, Rect Bounds);
