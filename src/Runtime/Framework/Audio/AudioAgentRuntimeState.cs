/*
 * Lets a load start at once in None and End only.
 */
namespace VorlanEngine;

public enum AudioAgentRuntimeState
{
    None,
    Loading,
    Playing,
    FadingOut,
    End,
}
