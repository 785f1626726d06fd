namespace Vorlan.Platform;

/// <summary>The way that a slider's or a scroll bar's value grows.</summary>
public enum TrackDirection
{
    Right,
    Left,
    Up,
    Down,
}
