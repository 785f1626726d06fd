/*
 * Each emphasis is one bit, so Bold | Italic is 3.
 */
namespace Vorlan.Platform;

[Flags]
public enum TextEmphasis : byte
{
    None = 0,
    Bold = 1,
    Italic = 2,
}
