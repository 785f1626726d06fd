namespace Vorlan.Platform;

/// <summary>The widths of the four edges of a rectangle.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top);
