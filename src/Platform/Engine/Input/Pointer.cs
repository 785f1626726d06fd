namespace Vorlan.Platform;

/// <summary>The mouse with its main button, or one finger. Positions are pixels from the screen's bottom left.</summary>
public record struct Pointer(int Id, Vector2 Position, PointerPhase Phase)
{
    /// <summary>Fingers count from 0.</summary>
    public const int MouseId = -1;

    /// <summary>Seen only in <see cref="Input.OtherButtons"/>.</summary>
    public const int RightButtonId = -2, MiddleButtonId = -3;

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it last went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches that the wheel turned in this frame; Y is positive away from the user.</summary>
    public Vector2 Wheel { get; internal set; }

    public float Pressure { get; internal set; }

    /// <summary>Whether it belongs to an overlay: see <see cref="Input.Claim"/>.</summary>
    public bool IsClaimed { get; internal set; }

    public readonly bool IsMouse => Id == MouseId;
    public readonly bool IsDown => Phase is PointerPhase.Pressed or PointerPhase.Held;
}
