using System.Buffers.Binary;
using SkiaSharp;

namespace Vorlan.Tests;

/// <summary>Pixels to look at or to make a file of, counted from the bottom left.</summary>
public sealed class Picture(int width, int height, Func<int, int, Color> pixel)
{
    public int Width => width;
    public int Height => height;
    public Vector2 Size => new(width, height);

    public Color this[int x, int y] => pixel(x, y);
    public Color this[Vector2 position] => pixel((int)position.X, (int)position.Y);

    public static Picture Load(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture.");
        var (pixels, width, height) = (bitmap.Pixels, bitmap.Width, bitmap.Height);
        return new(width, height, (x, y) => Convert(pixels[(height - 1 - y) * width + x]));

        static Color Convert(SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>Whether the pixel has that colour, give or take the rounding of blending.</summary>
    public bool Shows(Vector2 position, Color expected, float tolerance = 0.02f) =>
        new Rect(0, 0, width, height).Contains(position) && this[position] is var (r, g, b, _)
        && Math.Max(Math.Abs(r - expected.R), Math.Max(Math.Abs(g - expected.G), Math.Abs(b - expected.B))) <= tolerance;

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < width * height; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[(i * 4)..], pixel(i % width, height - 1 - i / width).Packed);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Saves it under artifacts/screenshots for a person to look at, and gives the path.</summary>
    public string Keep(string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(Repository.PathOf("artifacts/screenshots")).FullName, name + ".png");
        File.WriteAllBytes(path, ToPng());
        return path;
    }

    /// <summary>An area, from the top left, of a window dump with 32 bits per pixel. What lies off the screen is black.</summary>
    internal static Picture FromXwd(byte[] dump, Rect area)
    {
        int Header(int word) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(word * 4));
        const int colorMapEntrySize = 12;
        var (screen, rowBytes) = (new Rect(0, 0, Header(4), Header(5)), Header(12));
        var start = Header(0) + Header(19) * colorMapEntrySize;
        return new((int)area.Width, (int)area.Height, (x, y) =>
        {
            var (column, row) = ((int)area.X + x, (int)area.Max.Y - 1 - y);
            var at = start + row * rowBytes + column * 4;
            return screen.Contains(new(column, row)) ? Color.FromBytes(dump[at + 2], dump[at + 1], dump[at]) : Color.Black;
        });
    }
}
