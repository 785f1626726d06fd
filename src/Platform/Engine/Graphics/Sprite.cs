namespace Vorlan.Platform;

/// <summary>A region of a texture, with what is needed to place it in the world or stretch it over a panel.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100;

    [SceneData] private Texture? _texture;
    [SceneData] private Rect? _rect;
    [SceneData] private Vector2? _pivot;

    /// <param name="texture">Stays its owner's: destroying the sprite leaves it alive.</param>
    /// <param name="rect">In pixels from the texture's bottom left; all of it by default.</param>
    /// <param name="pivot">As a fraction of the region's size; the middle by default.</param>
    public Sprite(
        Texture texture, Rect? rect = null, Vector2? pivot = null,
        float pixelsPerUnit = DefaultPixelsPerUnit, Border border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        (Name, _texture, _rect, _pivot, PixelsPerUnit, Border) = (texture.Name, texture, rect, pivot, pixelsPerUnit, border);
    }

    private Sprite()
    {
    }

    public Texture Texture => _texture ?? throw new FormatException("a sprite needs a 'texture'.");

    /// <summary>In pixels from the texture's bottom left.</summary>
    public Rect Rect => _rect ?? new(0, 0, Texture.Width, Texture.Height);

    /// <summary>In pixels from the region's bottom left.</summary>
    public Vector2 Pivot => (_pivot ?? new(0.5f)) * Rect.Size;

    [SceneData] public float PixelsPerUnit { get; private set; } = DefaultPixelsPerUnit;

    /// <summary>The edges, in pixels, that keep their size when the sprite is stretched in nine slices.</summary>
    [SceneData] public Border Border { get; private set; }

    /// <summary>The region in texture coordinates.</summary>
    public Rect Uv => Rect.Between(Rect.Min / Texture.Size, Rect.Max / Texture.Size);

    /// <summary>What it covers in world units, with the pivot at the origin.</summary>
    public Rect Bounds => Rect.Between(-Pivot / PixelsPerUnit, (Rect.Size - Pivot) / PixelsPerUnit);

    /// <summary>A picture read as a sprite: all of the texture that the same file makes.</summary>
    internal static Sprite Read(AssetFile file) =>
        new(file.Source.Load(file.Location, typeof(Texture)) as Texture ?? Texture.Read(file));

    internal override void CheckData()
    {
        if (Rect.IsEmpty || Rect.X < 0 || Rect.Y < 0 || Rect.Max.X > Texture.Width || Rect.Max.Y > Texture.Height)
            throw new FormatException($"'rect': {Rect} is not within the texture's {Texture.Width} x {Texture.Height} pixels.");
        if (PixelsPerUnit <= 0)
            throw new FormatException("'pixelsPerUnit': expected a number above 0.");
    }
}
