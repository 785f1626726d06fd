namespace Vorlan.Platform;

/// <summary>Draws a texture that is no sprite, such as one that was downloaded.</summary>
public sealed class RawImage : Graphic
{
    [SceneData] public Texture? Texture { get; set => SetAndRebuild(ref field, value); }

    /// <summary>The part that is shown, in texture coordinates.</summary>
    [SceneData] public Rect Region { get; set => SetAndRebuild(ref field, value); } = new(0, 0, 1, 1);

    protected override void BuildMesh(GraphicMesh mesh)
    {
        mesh.Texture = Texture;
        mesh.AddQuad(Rectangle.Rect, Region, Color);
    }
}
