namespace VorlanEngine;

/// <summary>A window of a higher layer lies above every window of a lower one.</summary>
public enum UILayer
{
    Bottom = 0,
    UI = 1,
    Top = 2,
    Tips = 3,
    System = 4,
}
