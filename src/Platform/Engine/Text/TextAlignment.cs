namespace Vorlan.Platform;

/// <summary>Where a text sits in its box. The values run through a three-by-three grid, row by row.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
