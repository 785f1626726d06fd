namespace Vorlan.Platform;

/// <summary>The way that a filled image grows. The round ones start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
