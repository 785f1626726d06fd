namespace Vorlan.Platform;

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout() : LineLayout(axis: 1);
