using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vorlan.Desktop;

internal static class Screenshot
{
    /// <summary>Writes the back buffer as a PNG file. It holds the last frame only until that is presented.</summary>
    public static unsafe void Save(GL gl, Vector2 size, string path)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var row = 0; row < height; row++)
            gl.ReadPixels(
                0, row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetAddress(0, height - 1 - row));

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, png.AsSpan());
    }
}
