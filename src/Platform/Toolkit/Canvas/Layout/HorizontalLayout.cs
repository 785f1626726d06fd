namespace Vorlan.Platform;

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(axis: 0);
