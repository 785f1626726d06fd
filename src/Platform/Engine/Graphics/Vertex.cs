namespace Vorlan.Platform;

/// <summary>A corner of a triangle. Texture coordinates run from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color)
{
    public Vertex(Vector2 position, Vector2 uv, Color color) : this(new Vector3(position, 0), uv, color)
    {
    }
}
