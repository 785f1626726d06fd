namespace Vorlan.Platform;

/// <summary>Rewrites the mesh of the graphic on its object each time that is built, in the order of the components.</summary>
public abstract class MeshEffect : Component
{
    public abstract void Rewrite(GraphicMesh mesh);

    protected void SetAndRebuild<T>(ref T member, T value)
    {
        member = value;
        MarkMeshStale();
    }

    protected override void OnEnable() => MarkMeshStale();

    protected override void OnDisable() => MarkMeshStale();

    private void MarkMeshStale() => SceneObject.Get<Graphic>()?.MarkMeshStale();
}
