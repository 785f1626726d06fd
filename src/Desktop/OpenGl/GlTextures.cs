using System.Buffers;
using Silk.NET.OpenGL;

namespace Vorlan.Desktop;

/// <summary>
/// Keeps the GPU's copies of textures up to date. They are premultiplied, so that filtering leaves no dark fringes.
/// </summary>
internal sealed class GlTextures
{
    // Smaller copies would blend the neighbouring regions of an atlas.
    private const int SmallestMipmap = 3;

    private readonly GL _gl;
    private readonly GlCache<uint> _names;
    private readonly uint _white;

    public GlTextures(GL gl)
    {
        (_gl, _names) = (gl, new(gl.DeleteTexture));
        _white = Create(1, 1, hasMipmaps: false);
        Upload(0, [uint.MaxValue], width: 1, firstRow: 0);
    }

    /// <summary>A missing or destroyed texture is plain white.</summary>
    public void Bind(int unit, Texture? texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (!texture.IsAlive())
        {
            _gl.BindTexture(TextureTarget.Texture2D, _white);
            return;
        }

        var (first, count) = texture.TakeChangedRows().GetOffsetAndLength(texture.Height);
        if (!_names.TryGet(texture, out var name))
        {
            name = _names.Add(texture, Create(texture.Width, texture.Height, texture.HasMipmaps));
            (first, count) = (0, texture.Height);
        }
        _gl.BindTexture(TextureTarget.Texture2D, name);
        if (texture.HasMipmaps)
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinLod, (float)Quality.Settings.SkippedMipmaps);
        if (count > 0)
            Upload(texture, first, count);
    }

    public void Sweep() => _names.Sweep();

    private static uint Premultiply(uint pixel)
    {
        var alpha = pixel >> 24;
        // Most pixels are opaque or clear, and need no arithmetic.
        return alpha switch
        {
            0xff => pixel,
            0 => 0,
            _ => (alpha << 24) | Scale(pixel, alpha, 16) | Scale(pixel, alpha, 8) | Scale(pixel, alpha, 0),
        };
    }

    private static uint Scale(uint pixel, uint alpha, int shift) => (((pixel >> shift) & 0xff) * alpha + 127) / 255 << shift;

    /// <summary>How many reduced copies it has, each half the size of the one before, down to one pixel.</summary>
    private static int MipmapsOf(int width, int height, bool hasMipmaps) =>
        hasMipmaps ? Math.Min(SmallestMipmap, BitOperations.Log2((uint)Math.Max(width, height))) : 0;

    private unsafe uint Create(int width, int height, bool hasMipmaps)
    {
        var name = _gl.GenTexture();
        var mipmaps = MipmapsOf(width, height, hasMipmaps);
        _gl.BindTexture(TextureTarget.Texture2D, name);
        for (var level = 0; level <= mipmaps; level++)
        {
            _gl.TexImage2D(
                TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)Math.Max(1, width >> level),
                (uint)Math.Max(1, height >> level), 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        Set(TextureParameterName.TextureMinFilter, (int)(hasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        Set(TextureParameterName.TextureMaxLevel, mipmaps);
        Set(TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return name;

        void Set(TextureParameterName parameter, int value) => _gl.TexParameter(TextureTarget.Texture2D, parameter, value);
    }

    /// <summary>
    /// Uploads the rows and makes the reduced copies of them here: the driver's own way costs a software renderer a tenth
    /// of a second the first time, which a start would wait for.
    /// </summary>
    private void Upload(Texture texture, int first, int count)
    {
        var (width, height, mipmaps) = (texture.Width, texture.Height, MipmapsOf(texture.Width, texture.Height, texture.HasMipmaps));
        // A row of the smallest copy stands for a block of whole rows, so the band grows to the edges of its blocks.
        var block = 1 << mipmaps;
        var end = Math.Min(height, (first + count + block - 1) / block * block);
        first = first / block * block;

        var pixels = texture.Pixels.Slice(first * width, (end - first) * width);
        var band = ArrayPool<uint>.Shared.Rent(pixels.Length);
        var spare = mipmaps > 0 ? ArrayPool<uint>.Shared.Rent(pixels.Length / 2 + width) : null;
        for (var i = 0; i < pixels.Length; i++)
            band[i] = Premultiply(pixels[i]);
        Upload(0, band.AsSpan(0, pixels.Length), width, first);

        for (var level = 1; level <= mipmaps; level++)
        {
            var (reducedWidth, reducedEnd) = (Math.Max(1, width / 2), Math.Min(Math.Max(1, height / 2), (end + 1) / 2));
            Halve(band, width, end - first, spare!, reducedWidth, reducedEnd - first / 2);
            (band, spare, width, height, first, end) = (spare!, band, reducedWidth, Math.Max(1, height / 2), first / 2, reducedEnd);
            Upload(level, band.AsSpan(0, (end - first) * width), width, first);
        }
        ArrayPool<uint>.Shared.Return(band);
        if (spare is not null)
            ArrayPool<uint>.Shared.Return(spare);
    }

    /// <summary>Averages each square of four pixels, a lone last column or row with itself.</summary>
    private static void Halve(ReadOnlySpan<uint> source, int width, int rows, Span<uint> target, int targetWidth, int targetRows)
    {
        for (var y = 0; y < targetRows; y++)
        {
            var below = source.Slice(2 * y * width, width);
            var above = source.Slice(Math.Min(2 * y + 1, rows - 1) * width, width);
            var row = target.Slice(y * targetWidth, targetWidth);
            for (var x = 0; x < row.Length; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                row[x] = Average(below[left], below[right], above[left], above[right]);
            }
        }
    }

    /// <summary>Each channel of the four, rounded: two channels at a time, in lanes of 16 bits that they cannot overflow.</summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Lanes = 0x00ff00ff, Half = 0x00020002;
        var even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
        var odd = ((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes) + Half;
        return ((even >> 2) & Lanes) | (((odd >> 2) & Lanes) << 8);
    }

    private void Upload(int level, ReadOnlySpan<uint> rows, int width, int firstRow) => _gl.TexSubImage2D(
        TextureTarget.Texture2D, level, 0, firstRow, (uint)width, (uint)(rows.Length / width),
        PixelFormat.Rgba, PixelType.UnsignedByte, rows);
}
