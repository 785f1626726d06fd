namespace Vorlan.Platform;

/// <summary>Something that happened to the window. Only the members that suit its kind are set.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind)
{
    public int PointerId { get; init; } = Pointer.MouseId;
    public Vector2 Position { get; init; }
    public float Pressure { get; init; } = 1;
    public Vector2 Wheel { get; init; }
    public Key Key { get; init; }
    public string Text { get; init; } = "";
}
