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
        Upload([uint.MaxValue], width: 1, firstRow: 0);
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
        if (count == 0)
            return;
        Upload(texture.Pixels.Slice(first * texture.Width, count * texture.Width), texture.Width, first);
        if (texture.HasMipmaps)
            _gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Sweep() => _names.Sweep();

    private static uint Premultiply(uint pixel)
    {
        var alpha = pixel >> 24;
        return (alpha << 24) | Scale(16) | Scale(8) | Scale(0);

        uint Scale(int shift) => (((pixel >> shift) & 0xff) * alpha + 127) / 255 << shift;
    }

    private unsafe uint Create(int width, int height, bool hasMipmaps)
    {
        var name = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, name);
        _gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        Set(TextureParameterName.TextureMinFilter, (int)(hasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        Set(TextureParameterName.TextureMaxLevel, hasMipmaps ? SmallestMipmap : 0);
        Set(TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return name;

        void Set(TextureParameterName parameter, int value) => _gl.TexParameter(TextureTarget.Texture2D, parameter, value);
    }

    private void Upload(ReadOnlySpan<uint> rows, int width, int firstRow)
    {
        var premultiplied = ArrayPool<uint>.Shared.Rent(rows.Length);
        for (var i = 0; i < rows.Length; i++)
            premultiplied[i] = Premultiply(rows[i]);
        _gl.TexSubImage2D<uint>(
            TextureTarget.Texture2D, 0, 0, firstRow, (uint)width, (uint)(rows.Length / width),
            PixelFormat.Rgba, PixelType.UnsignedByte, premultiplied.AsSpan());
        ArrayPool<uint>.Shared.Return(premultiplied);
    }
}
