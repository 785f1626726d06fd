namespace Vorlan.Platform;

/// <summary>How a text is set.</summary>
/// <param name="Size">The height of an em, in the units of the box that the text is arranged in.</param>
public readonly record struct TextStyle(float Size)
{
    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    public Font? Font { get; init; }

    /// <summary>A colour tag replaces the colour but is still faded by this alpha.</summary>
    public Color Color { get; init; } = Color.White;

    public TextEmphasis Emphasis { get; init; }
    public TextAlignment Alignment { get; init; }

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether lines break at the box's width. They always break at a line feed.</summary>
    public bool Wraps { get; init; } = true;

    /// <summary>Whether the tags of <see cref="RichText"/> are obeyed, or shown as they are.</summary>
    public bool ReadsTags { get; init; } = true;
}
