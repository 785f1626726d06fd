/// <summary>
/// Key by which a button finds the sound cell for an event.
/// </summary>
public enum ButtonSoundType
{
    Down = 0,
    Up = 1,
    Click = 2,
    Enter = 3,
    Exit = 4,
    Drag = 5,
}
