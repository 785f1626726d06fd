namespace VorlanEngine;

/// <summary>Whether the player is told that an optional update could not be had.</summary>
public enum UpdateNotice
{
    None,
    Notice,
    NoNotice,
}
