namespace VorlanEngine;

/// <summary>An area that takes pointers and draws nothing.</summary>
public class EmptyForRaycast : Graphic
{
    public override void MarkMeshStale()
    {
    }

    public override void MarkMaterialStale()
    {
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
    }
}
