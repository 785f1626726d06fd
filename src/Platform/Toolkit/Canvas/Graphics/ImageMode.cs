namespace Vorlan.Platform;

public enum ImageMode
{
    /// <summary>The whole sprite, stretched over the rectangle.</summary>
    Plain,

    /// <summary>Stretched between the sprite's borders only.</summary>
    Sliced,

    /// <summary>As much of it as <see cref="Image.Fill"/> says.</summary>
    Filled,

    /// <summary>Covers the rectangle in the sprite's own proportions, losing what sticks out on both sides: a backdrop.</summary>
    Cropped,
}
