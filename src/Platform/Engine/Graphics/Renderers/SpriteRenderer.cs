namespace Vorlan.Platform;

/// <summary>Draws a sprite in the world. Neighbours in the drawing order that share a texture share a draw call.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SceneData] public Sprite? Sprite { get; set; }

    [SceneData] public Color Color { get; set; } = Color.White;

    internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        if (!Sprite.IsAlive() || !Sprite.Texture.IsAlive())
            return;
        foreach (ref var vertex in list.AddQuad(Sprite.Bounds, Sprite.Uv, Color, Sprite.Texture, Material))
            vertex.Position = Vector3.Transform(vertex.Position, world);
    }
}
