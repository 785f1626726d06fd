namespace VorlanEngine;

public enum AudioType
{
    /// <summary>Sounds of the game's world.</summary>
    Sound,
    UISound,
    Music,
    Voice,

    /// <summary>The number of categories; nothing plays in it.</summary>
    Max,
}
