namespace Vorlan.Platform;

/// <summary>A number between two bounds. Without a handle, and not interactable, it is a progress bar.</summary>
public sealed class Slider : TrackControl
{
    private float _value;

    [SceneData] public float Min { get; set => SetAndShow(ref field, value); }
    [SceneData] public float Max { get; set => SetAndShow(ref field, value); } = 1;
    [SceneData] public bool RoundsValue { get; set => SetAndShow(ref field, value); }

    /// <summary>The part that reaches from the start of the track to the value.</summary>
    [SceneData] public RectangleTransform? Fill { get; set => SetAndShow(ref field, value); }

    [SceneData]
    public float Value
    {
        // Bounded when read, so that a template may give the value before the bounds.
        get => float.MaxNumber(Min, Math.Min(RoundsValue ? MathF.Round(_value) : _value, Max));
        set
        {
            var before = Value;
            SetAndShow(ref _value, value);
            if (Value != before)
                RaiseValueChanged(Value);
        }
    }

    protected override void Operate(CanvasEvents kind, PointerEvent pointer)
    {
        if (kind is CanvasEvents.Down or CanvasEvents.Drag)
            Value = float.Lerp(Min, Max, Math.Clamp(FractionAt(pointer, Handle ?? Fill), 0, 1));
    }

    private protected override void Show()
    {
        var fraction = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Span(Fill, 0, fraction);
        Span(Handle, fraction, fraction);
    }
}
