namespace Vorlan.Platform;

/// <summary>What meshes depend on besides their graphics. When either changes, they are built again.</summary>
internal readonly record struct MeshDetail(float PixelsPerUnit, int GlyphGeneration);
