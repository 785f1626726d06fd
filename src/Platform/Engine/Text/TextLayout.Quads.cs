using System.Runtime.InteropServices;

namespace Vorlan.Platform;

public sealed partial class TextLayout
{
    // Above this size a glyph placed on a whole pixel no longer spoils the spacing, and one picture of it is enough.
    private const int LargestShiftedSize = 32;

    private readonly List<GlyphQuad> _quads = [];

    /// <summary>The glyphs of the last <see cref="BuildQuads"/>.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The texture that <see cref="Quads"/> are drawn with.</summary>
    public Texture? Atlas { get; private set; }

    /// <summary>Rasterises the arranged text, crisp when drawn at this scale with the origin on a whole pixel.</summary>
    /// <param name="pixelsPerUnit">How many pixels of the screen one unit of the box covers.</param>
    /// <param name="visible">When given, lines wholly above or below it are left out.</param>
    public ReadOnlySpan<GlyphQuad> BuildQuads(float pixelsPerUnit = 1, Rect? visible = null)
    {
        if (!_font.IsAlive())
            throw new InvalidOperationException("Arrange a text, in a font that is alive, before building its quads.");

        var atlas = _font.Glyphs;
        var pixelSize = Math.Min(_style.Size * pixelsPerUnit, GlyphAtlas.LargestSize);
        _quads.Clear();
        for (var hadAllTheRoom = false; pixelSize >= 1 && !TryBuildQuads(atlas, pixelSize, visible);)
        {
            if (hadAllTheRoom)
                pixelSize /= 2;
            _quads.Clear();
            atlas.Reset();
            hadAllTheRoom = atlas.IsLargest;
        }

        Atlas = atlas.Texture;
        return Quads;
    }

    private bool TryBuildQuads(GlyphAtlas atlas, float pixelSize, Rect? visible)
    {
        var scale = pixelSize / _style.Size;
        var cells = CollectionsMarshal.AsSpan(_cells);
        for (var row = 0; row < _lines.Count; row++)
        {
            var top = Top - row * LinePitch;
            if (visible is { } area && (top < area.Y || top - LineHeight > area.Max.Y))
                continue;

            var line = _lines[row];
            var left = LeftOf(line);
            var baseline = MathF.Round((top - _style.Size * Font.Ascent) * scale);
            foreach (ref var cell in cells[line.Start..line.End])
            {
                if (cell.Glyph.Face is null)
                    continue;

                var steps = pixelSize > LargestShiftedSize || LineBreaks.IsWide(cell.Rune) ? 1 : GlyphAtlas.ShiftSteps;
                var pen = MathF.Round((left + cell.X) * scale * steps);
                var pixel = MathF.Floor(pen / steps);
                if (!atlas.TryGet(cell.Glyph, pixelSize, (int)(pen - pixel * steps), out var picture))
                    return false;

                var (x, y, width, height) = picture.Bounds;
                var place = new Rect((pixel + x) / scale, (baseline + y) / scale, width / scale, height / scale);
                if (!place.IsEmpty)
                    _quads.Add(new(place, picture.Uv, cell.Color));
            }
        }

        return true;
    }
}
