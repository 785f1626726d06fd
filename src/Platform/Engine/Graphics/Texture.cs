using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlan.Platform;

/// <summary>A picture for the GPU. Pixels are <see cref="Color.Packed"/> values, and row 0 is the bottom one.</summary>
public sealed class Texture : EngineObject
{
    /// <summary>The longest side accepted, which also bounds what a picture's header can make us allocate.</summary>
    public const int MaxSide = 8192;

    internal static readonly string[] FileExtensions = [".png", ".jpg", ".jpeg", ".webp"];

    private readonly uint[] _pixels;
    private Range _changedRows;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height, string name = "Texture")
    {
        if (!Fits(width, height))
            throw new ArgumentOutOfRangeException(
                nameof(width), $"A texture's sides are 1 to {MaxSide}, not {width} x {height}.");
        (Name, Width, Height) = (name, width, height);
        _pixels = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Whether reduced copies are kept for drawing it small: right for a picture, wasteful for one that changes.
    /// </summary>
    public bool HasMipmaps { get; init; }

    public ReadOnlySpan<uint> Pixels => _pixels;

    public override long MemorySize => base.MemorySize + _pixels.LongLength * sizeof(uint);

    /// <summary>Replaces a block whose bottom left corner is (x, y) with whole rows, the bottom one first.</summary>
    public void Write(int x, int y, int width, ReadOnlySpan<uint> rows)
    {
        if (rows.IsEmpty)
            return;
        var height = width > 0 ? rows.Length / width : 0;
        if (x < 0 || y < 0 || width * height != rows.Length || width > Width - x || height > Height - y)
            throw new ArgumentException($"{rows.Length} pixels in rows of {width} do not fit '{Name}' at ({x}, {y}).");

        for (var row = 0; row < height; row++)
            rows.Slice(row * width, width).CopyTo(_pixels.AsSpan((y + row) * Width + x));
        var (first, end) = (_changedRows.Start.Value, _changedRows.End.Value);
        _changedRows = first == end ? y..(y + height) : Math.Min(first, y)..Math.Max(end, y + height);
    }

    /// <summary>The rows written since the last call, so that the renderer uploads no others.</summary>
    public Range TakeChangedRows()
    {
        var rows = _changedRows;
        _changedRows = default;
        return rows;
    }

    internal static Texture Read(AssetFile file)
    {
        using var data = SKData.CreateCopy(file.Bytes);
        using var codec = SKCodec.Create(data) ?? throw new DataException(file.Path, "this is not a picture.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (!Fits(width, height))
            throw new DataException(file.Path, $"the picture is {width} x {height}; the longest side allowed is {MaxSide}.");

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new DataException(file.Path, "the picture is damaged.");

        var texture = new Texture(width, height, file.Name) { HasMipmaps = true };
        var topFirst = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var row = 0; row < height; row++)
            texture.Write(0, height - 1 - row, width, topFirst.Slice(row * width, width));
        return texture;
    }

    private static bool Fits(int width, int height) => width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;
}
