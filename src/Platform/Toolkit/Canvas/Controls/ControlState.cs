/*
 * Names the states by which Control picks its face's tint.
 */
namespace Vorlan.Platform;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
