namespace Vorlan.Platform;

/// <summary>One glyph, ready to draw: its area, and the texture coordinates of that area's two corners.</summary>
public readonly record struct GlyphQuad(Rect Area, Rect Uv, Color Color);
