using System.Text;
using SkiaSharp;

namespace Vorlan.Platform;

/// <summary>One installed typeface with one emphasis, which is imitated where the typeface lacks it.</summary>
internal sealed class FontFace(SKTypeface typeface, TextEmphasis emphasis) : IDisposable
{
    private const float MeasuringSize = 256;

    private readonly SKFont _font = new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = emphasis.HasFlag(TextEmphasis.Bold) && !typeface.IsBold,
        SkewX = emphasis.HasFlag(TextEmphasis.Italic) && !typeface.IsItalic ? -0.2f : 0,
    };

    public TextEmphasis Emphasis => emphasis;

    public bool Has(Rune rune) => _font.GetGlyph(rune.Value) != 0;

    /// <summary>The character's glyph, or the face's box for a missing one.</summary>
    public Glyph GlyphOf(Rune rune)
    {
        var id = _font.GetGlyph(rune.Value);
        var thickening = _font.Embolden && !LineBreaks.IsMark(rune) ? 0.02f : 0;
        return new(this, id, At(MeasuringSize).MeasureText([id]) / MeasuringSize + thickening);
    }

    public SKFont At(float pixelSize)
    {
        _font.Size = pixelSize;
        return _font;
    }

    public void Dispose() => _font.Dispose();
}
