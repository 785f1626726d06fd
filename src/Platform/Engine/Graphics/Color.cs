/*
 * Holds a colour as four floats and converts it to and from bytes and text. Parsing goes through
 * one number with red in its highest byte, the reverse of Packed, whether the text was digits or a
 * name. The channels are not limited when a colour is made or calculated with, only when they are
 * turned into bytes.
 */
using System.Globalization;

namespace Vorlan.Platform;

/// <summary>Red, green, blue and straight (not premultiplied) alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    /// <summary>The four bytes as they lie in a texture or a vertex: red in the lowest.</summary>
    public uint Packed => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// The amount is not clamped, so one outside 0 to 1 goes past the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public static Color Parse(string text) => TryParse(text, out var color)
        ? color
        : throw new FormatException($"'{text}' is not a colour name, #rrggbb or #rrggbbaa.");

    /// <summary>Reads a colour name in any case, #rrggbb or #rrggbbaa.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Both readers give 0xrrggbbaa, or null for text they do not know; the colour is then all
        // zeros, transparent black.
        var rgba = text is ['#', .. var digits] ? FromDigits(digits) : FromName(text);
        color = rgba is { } value
            ? FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : default;
        return rgba.HasValue;
    }

    /// <summary>
    /// TryParse reads this back, but only to the nearest byte: 0.5 is written as 80 and returns as
    /// 128 / 255, about 0.502.
    /// </summary>
    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    /// <summary>
    /// The added half rounds to the nearest byte where the cast alone would cut off: 0.5 gives
    /// 127.5 + 0.5 = 128. Clamping first keeps a channel from spilling into its neighbour in
    /// Packed.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private static uint? FromDigits(ReadOnlySpan<char> digits)
    {
        // The length is checked because the hex parser would also take shorter numbers.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return null;
        // Six digits get an opaque alpha: ff8000 becomes 0xff8000ff.
        return digits.Length == 6 ? (value << 8) | 0xff : value;
    }

    private static uint? FromName(ReadOnlySpan<char> name)
    {
        // Eight characters hold every name below. For longer text ToLowerInvariant returns -1,
        // which Max turns into an empty slice that matches no name.
        Span<char> lower = stackalloc char[8];
        return lower[..Math.Max(name.ToLowerInvariant(lower), 0)] switch
        {
            "black" => 0x000000ff,
            "blue" => 0x0000ffff,
            "brown" => 0xa52a2aff,
            "cyan" => 0x00ffffff,
            "gray" or "grey" => 0x808080ff,
            "green" => 0x008000ff,
            "lime" => 0x00ff00ff,
            "magenta" => 0xff00ffff,
            "orange" => 0xffa500ff,
            "purple" => 0x800080ff,
            "red" => 0xff0000ff,
            "silver" => 0xc0c0c0ff,
            "white" => 0xffffffff,
            "yellow" => 0xffff00ff,
            _ => null,
        };
    }
}
