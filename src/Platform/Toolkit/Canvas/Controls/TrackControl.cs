namespace Vorlan.Platform;

/// <summary>A control whose value is a place along a track. Its parts move by their anchors, each within its parent.</summary>
public abstract class TrackControl : Control
{
    /// <summary>Raised for the player's changes and for the code's.</summary>
    public event Action<float>? ValueChanged;

    [SceneData] public TrackDirection Direction { get; set => SetAndShow(ref field, value); }
    [SceneData] public RectangleTransform? Handle { get; set => SetAndShow(ref field, value); }

    public override CanvasEvents Listens => base.Listens | CanvasEvents.Dragging;

    private protected override Graphic? DefaultFace => Handle?.SceneObject.Get<Graphic>();

    private int Axis => Direction is TrackDirection.Right or TrackDirection.Left ? 0 : 1;
    private bool IsReversed => Direction is TrackDirection.Left or TrackDirection.Down;

    private protected abstract void Show();

    private protected void SetAndShow<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            Show();
    }

    private protected void RaiseValueChanged(float value) => ValueChanged?.Invoke(value);

    /// <summary>How far along the track of a part the pointer is: 0 at its start and 1 at its end.</summary>
    private protected float FractionAt(PointerEvent pointer, RectangleTransform? part)
    {
        var track = part?.Parent as RectangleTransform ?? Rectangle;
        var fraction = ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Rect.Size)[Axis];
        return !float.IsFinite(fraction) ? 0 : IsReversed ? 1 - fraction : fraction;
    }

    private protected void Span(RectangleTransform? part, float from, float to)
    {
        if (part is null)
            return;
        var (min, max) = (part.AnchorMin, part.AnchorMax);
        (min[Axis], max[Axis]) = IsReversed ? (1 - to, 1 - from) : (from, to);
        (part.AnchorMin, part.AnchorMax) = (min, max);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }
}
