namespace Vorlan.Platform;

/// <summary>
/// A transform with an extent, placed by two anchors in its parent's rectangle. Anchors that coincide pin it to a point;
/// anchors apart make it stretch with the parent.
/// </summary>
public sealed class RectangleTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _offset, _size;
    private Vector2? _screenSize;
    private Transform? _lastParent;

    public event Action? RectChanged;

    /// <summary>A point of the parent, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    [SceneData] public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <inheritdoc cref="AnchorMin"/>
    [SceneData] public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point that it is placed by and turns about, as a fraction of its own size.</summary>
    [SceneData] public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>How far the pivot lies from where the anchors alone would put it.</summary>
    [SceneData] public Vector2 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>What it adds to the span of its anchors: its whole size when they coincide, and negative for a margin.</summary>
    [SceneData] public Vector2 Size { get => _size; set => Set(ref _size, value); }

    /// <summary>From the lower anchor to its lower left corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 LowerLeftOffset { get => _offset - _size * _pivot; set => SetCorners(value, UpperRightOffset); }

    /// <summary>From the upper anchor to its upper right corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 UpperRightOffset { get => LowerLeftOffset + _size; set => SetCorners(LowerLeftOffset, value); }

    /// <summary>Setting it changes <see cref="Offset"/>.</summary>
    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            if (_screenSize is null)
                _offset = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>What it covers in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The upright rectangle around it in the world, which under a canvas is the screen.</summary>
    public Rect WorldBounds => Rect.BoundsAfter(WorldMatrix);

    /// <summary>Set on an outermost canvas, which covers the screen whatever its anchors say.</summary>
    internal Vector2? ScreenSize
    {
        set
        {
            if (_screenSize == value)
                return;
            _screenSize = value;
            Resolve();
        }
    }

    private Rect ParentRect => (Parent as RectangleTransform)?.Rect ?? default;
    private Vector2 Span => ParentRect.Size * (_anchorMax - _anchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + Span * _pivot;

    /// <summary>Gives <see cref="Rect"/> this size, whatever the anchors.</summary>
    public void Resize(Vector2 size) => Size = size - Span;

    /// <summary>Puts both anchors on one point, and its lower left corner at an offset from that.</summary>
    public void Pin(Vector2 anchor, Vector2 lowerLeftOffset, Vector2 size)
    {
        (_anchorMin, _anchorMax, _size) = (anchor, anchor, size);
        Offset = lowerLeftOffset + size * _pivot;
    }

    /// <summary>Fills in four corners: bottom left, top left, top right, bottom right.</summary>
    public void CopyWorldCorners(Span<Vector3> corners)
    {
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(new Vector3(Rect.Corner(i), 0), WorldMatrix);
    }

    /// <summary>The point of its plane under a pixel, in its own space; not a number at a scale of zero.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        var world = WorldMatrix;
        Matrix3x2.Invert(new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    public bool Contains(Vector2 pixel) => Rect.Contains(ScreenToLocal(pixel));

    protected override void OnEnable() => MarkLayoutStale(Parent);

    protected override void OnDisable() => MarkLayoutStale(Parent);

    protected override void OnHierarchyChanged() => MarkLayoutStale(Parent);

    protected override void OnParentChanged()
    {
        MarkLayoutStale(_lastParent);
        _lastParent = Parent;
        Resolve();
    }

    private void Set(ref Vector2 member, Vector2 value)
    {
        member = value;
        Resolve();
    }

    private void SetCorners(Vector2 lowerLeft, Vector2 upperRight)
    {
        _size = upperRight - lowerLeft;
        Offset = lowerLeft + _size * _pivot;
    }

    private void Resolve()
    {
        var (before, size) = (Rect, _screenSize ?? Span + _size);
        Rect = new(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        if (_screenSize is null)
            base.LocalPosition = new(AnchorPoint + _offset, LocalPosition.Z);
        if (Rect == before)
            return;

        foreach (var child in Children)
            (child as RectangleTransform)?.Resolve();
        RectChanged?.Invoke();
        MarkLayoutStale(Parent);
    }

    private static void MarkLayoutStale(Transform? parent) => parent?.SceneObject.Get<Layout>()?.MarkStale();
}
