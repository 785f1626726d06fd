namespace Vorlan.Platform;

/// <summary>Something that cameras draw. There is no depth buffer: whatever is drawn later covers the rest.</summary>
public abstract class Renderer : Component
{
    /// <summary>Null draws with the plain shader.</summary>
    [SceneData] public Material? Material { get; set; }

    /// <summary>Higher orders cover lower ones; within an order, the nearer covers the farther.</summary>
    [SceneData] public int SortingOrder { get; set; }

    /// <summary>Where it stands in the <see cref="RendererList"/> while it is enabled.</summary>
    internal int ListIndex { get; set; }

    internal abstract void Draw(DrawList list, in Matrix4x4 world);

    protected override void OnEnable() => Engine.Service<DrawingService>().Renderers.Add(this);

    protected override void OnDisable() => Engine.Service<DrawingService>().Renderers.Remove(this);
}
