using SkiaSharp;

namespace Vorlan.Platform;

/// <summary>The pictures of a font's glyphs, packed in shelves on one texture of bounded size.</summary>
internal sealed class GlyphAtlas(string name, Action wasReset)
{
    /// <summary>The largest em, in pixels, that is rasterised. Larger text is magnified from it.</summary>
    public const int LargestSize = 512;

    /// <summary>The places within one pixel at which a small glyph can start.</summary>
    public const int ShiftSteps = 3;

    private const int FirstSide = 1024, LargestSide = 2048, SizeSteps = 4, ShelfStep = 8;
    private const uint ClearWhite = 0x00ffffff;

    private readonly Dictionary<(Glyph Glyph, int Size, int Shift), Picture> _pictures = [];

    /// <summary>For each height, where the next glyph goes.</summary>
    private readonly Dictionary<int, (int X, int Y)> _shelves = [];
    private int _top;

    public Texture Texture { get; private set; } = new(FirstSide, FirstSide, name);

    public bool IsLargest => Texture.Width == LargestSide;

    /// <summary>Starts again on an empty texture. The old one stays as it is: this frame may have drawn with it.</summary>
    public void Reset()
    {
        Texture.Destroy();
        Texture = new(LargestSide, LargestSide, name);
        _pictures.Clear();
        _shelves.Clear();
        _top = 0;
        wasReset();
    }

    /// <summary>False when the glyph is new and there is no room for it.</summary>
    public bool TryGet(Glyph glyph, float pixelSize, int shift, out Picture picture)
    {
        var key = (glyph, Size: (int)MathF.Round(pixelSize * SizeSteps), shift);
        if (_pictures.TryGetValue(key, out picture))
            return true;
        if (Rasterise(glyph.Face!.At((float)key.Size / SizeSteps), glyph.Id, (float)shift / ShiftSteps) is not { } made)
            return false;
        _pictures[key] = picture = made;
        return true;
    }

    private Picture? Rasterise(SKFont font, ushort id, float shift)
    {
        font.MeasureText([id], out var ink);
        if (ink.IsEmpty)
            return default(Picture);

        // The clear border keeps neighbours out when the picture is filtered.
        var bounds = SKRectI.Ceiling(new(ink.Left - 1, ink.Top - 1, ink.Right + shift + 1, ink.Bottom + 1), outwards: true);
        var (width, height) = (bounds.Width, bounds.Height);
        if (Reserve(width, height) is not var (x, y))
            return null;

        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, shift - bounds.Left, -bounds.Top, paint);

        var coverage = bitmap.GetPixelSpan();
        Span<uint> pixels = stackalloc uint[width];
        for (var row = 0; row < height; row++)
        {
            var source = coverage.Slice(row * bitmap.RowBytes, width);
            for (var column = 0; column < width; column++)
                pixels[column] = ClearWhite | ((uint)source[column] << 24);
            Texture.Write(x, y + height - 1 - row, width, pixels);
        }

        float side = Texture.Width;
        return new(new(bounds.Left, -bounds.Bottom, width, height), new(x / side, y / side, width / side, height / side));
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_shelves.TryGetValue(height, out var place) || place.X + width > Texture.Width)
        {
            if (width > Texture.Width || _top + height > Texture.Height)
                return null;
            place = (0, _top);
            _top += height;
        }

        _shelves[height] = (place.X + width, place.Y);
        return place;
    }

    /// <summary>The bounds are in pixels from the pen on the baseline, with Y pointing up.</summary>
    public readonly record struct Picture(Rect Bounds, Rect Uv);
}
