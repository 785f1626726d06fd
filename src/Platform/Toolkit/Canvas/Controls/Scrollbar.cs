namespace Vorlan.Platform;

/// <summary>A handle that is dragged along a track. A press beside the handle brings its middle there.</summary>
public sealed class Scrollbar : TrackControl
{
    private float _grip;

    /// <summary>From 0 to 1.</summary>
    [SceneData]
    public float Value
    {
        get;
        set
        {
            if (!Change(ref field, value > 0 ? Math.Min(value, 1) : 0))
                return;
            Show();
            RaiseValueChanged(field);
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    [SceneData] public float HandleSize { get; set => SetAndShow(ref field, Math.Clamp(value, 0, 1)); } = 0.2f;

    private float HandleStart => Value * (1 - HandleSize);

    protected override void Operate(CanvasEvents kind, PointerEvent pointer)
    {
        if (kind is not (CanvasEvents.Down or CanvasEvents.Drag) || HandleSize >= 1)
            return;
        var at = FractionAt(pointer, Handle);
        if (kind == CanvasEvents.Down)
            _grip = at >= HandleStart && at <= HandleStart + HandleSize ? at - HandleStart : HandleSize / 2;
        Value = (at - _grip) / (1 - HandleSize);
    }

    private protected override void Show() => Span(Handle, HandleStart, HandleStart + HandleSize);
}
