namespace Vorlan.Platform;

/// <summary>A character's shape in one face, with its advance in ems. White space has no face.</summary>
internal readonly record struct Glyph(FontFace? Face, ushort Id, float Advance);
