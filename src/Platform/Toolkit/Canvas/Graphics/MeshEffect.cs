namespace Vorlan.Platform;

/// <summary>Rewrites the mesh of the graphic on its object each time that is built, in the order of the components.</summary>
public abstract class MeshEffect : Component
{
    public abstract void Rewrite(GraphicMesh mesh);

    /// <summary>To be called when a setting of the effect has changed.</summary>
    public void MarkMeshStale() => SceneObject.Get<Graphic>()?.MarkMeshStale();

    protected override void OnEnable() => MarkMeshStale();

    protected override void OnDisable() => MarkMeshStale();
}
