namespace VorlanEngine;

/// <summary>Whether a player may go on with the content at hand when the update cannot be had.</summary>
public enum UpdateStyle
{
    None,
    Force,
    Optional,
}
