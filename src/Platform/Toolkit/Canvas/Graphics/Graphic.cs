namespace Vorlan.Platform;

/// <summary>
/// Something that a canvas draws and a pointer can hit; an object carries at most one. It keeps its mesh until
/// <see cref="MarkMeshStale"/> is called: moving, tinting and fading do not rebuild it.
/// </summary>
public abstract class Graphic : RectangleComponent
{
    private CanvasContent? _content;
    private bool _isMeshStale = true, _isQueued, _isListed;
    private MeshDetail _builtFor;

    [SceneData] public Color Color { get; set => SetAndRebuild(ref field, value); } = Color.White;

    /// <summary>Null for the plain one.</summary>
    [SceneData] public Material? Material { get; set => SetAndRedraw(ref field, value); }

    /// <summary>When false, pointers go through to what lies beneath.</summary>
    [SceneData] public bool TakesPointer { get; set; } = true;

    /// <summary>Multiplies the finished mesh. Controls show their state with it.</summary>
    public Color Tint { get; set => SetAndRedraw(ref field, value); } = Color.White;

    /// <summary>The mesh as it was last built, effects included.</summary>
    public GraphicMesh Mesh { get; } = new();

    /// <summary>How many times the mesh has been built.</summary>
    public int BuildCount { get; private set; }

    internal Inherited Inherited { get; private set; }
    internal BatchSlot Slot { get; set; }

    /// <summary>The part of its own space that no graphic drawn out of order may share.</summary>
    internal Rect RoomWanted { get; private set; }

    internal virtual Matrix4x4 Placement => Transform.WorldMatrix;

    /// <summary>Has the mesh built again before it is next drawn.</summary>
    public virtual void MarkMeshStale()
    {
        _isMeshStale = true;
        Queue();
    }

    /// <summary>Has the canvas look again at which draw call it belongs to.</summary>
    public virtual void MarkMaterialStale() => Queue();

    internal void Join(CanvasContent content, Inherited inherited)
    {
        (Inherited, _isListed) = (inherited, true);
        if (_content != content)
            (_content, _isQueued, _isMeshStale) = (content, false, true);
        _isMeshStale |= _builtFor != content.Detail;
        if (_isMeshStale)
            Queue();
    }

    /// <summary>It keeps its mesh, since it is most often about to join again.</summary>
    internal void Leave(CanvasContent content) => _isListed &= _content != content;

    /// <summary>False when it has left that content since it was queued there.</summary>
    internal bool TryRefresh(CanvasContent content)
    {
        if (_content != content)
            return false;
        _isQueued = false;
        if (_isListed && _isMeshStale)
            Rebuild(content.Detail);
        return _isListed;
    }

    /// <summary>Fills an empty mesh; by default with the rectangle in the graphic's colour.</summary>
    protected virtual void BuildMesh(GraphicMesh mesh) => mesh.AddQuad(Rectangle.Rect, default, Color);

    protected void SetAndRebuild<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            MarkMeshStale();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SceneObject.Get<Graphic>() != this)
            EngineConsole.Error($"'{SceneObject.Path}' has a graphic already, so its {GetType().Name} is not drawn.");
        Transform.Moved += Queue;
        CanvasContent.Around(Transform)?.MarkOrderStale();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.Moved -= Queue;
        _content?.MarkOrderStale();
        _content = null;
    }

    protected override void OnHierarchyChanged()
    {
        _content?.MarkOrderStale();
        CanvasContent.Around(Transform)?.MarkOrderStale();
    }

    protected override void OnRectChanged() => MarkMeshStale();

    private void SetAndRedraw<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            Queue();
    }

    private void Queue()
    {
        if (_content is not null && Change(ref _isQueued, true))
            _content.OnChanged(this);
    }

    private void Rebuild(MeshDetail detail)
    {
        (_isMeshStale, _builtFor) = (false, detail);
        BuildCount++;
        Mesh.Restart(detail.PixelsPerUnit);
        try
        {
            BuildMesh(Mesh);
            for (var i = 0; i < SceneObject.Components.Count; i++)
            {
                if (SceneObject.Components[i] is MeshEffect { Enabled: true } effect)
                    effect.Rewrite(Mesh);
            }
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
        }
        RoomWanted = Mesh.BoundsWith(Rectangle.Rect);
    }
}
