namespace Vorlan.Platform;

/// <summary>
/// Clips a child that is larger than itself, and moves it by drag, wheel and scroll bars. It is dragged by any graphic on or
/// below it that takes pointers.
/// </summary>
public sealed class ScrollView : Clipper, ICanvasListener
{
    private const float UnitsPerNotch = 120, SlowestGlide = 10, SmallestHandle = 0.08f;

    /// <summary>The share of a glide's speed that is left after a second.</summary>
    private const float Glide = 0.05f;

    private Vector2 _velocity, _lastScrolled, _grip;
    private (float Horizontal, float Vertical) _barValues;
    private int? _draggingPointer;

    /// <summary>A direct child.</summary>
    [SceneData] public RectangleTransform? Content { get; set; }

    [SceneData] public Axes Scrolls { get; set; } = Axes.Vertical;

    /// <summary>Its value follows <see cref="Position"/>, so give it the direction Right.</summary>
    [SceneData] public Scrollbar? HorizontalBar { get; set; }

    /// <summary>Its value follows <see cref="Position"/>, so give it the direction Down.</summary>
    [SceneData] public Scrollbar? VerticalBar { get; set; }

    /// <summary>From (0, 0) with the content's top left in view to (1, 1) with its bottom right.</summary>
    public Vector2 Position
    {
        get => Vector2.Clamp(Distance / Vector2.Max(Range, new(0.001f)), default, Vector2.One);
        set => (Distance, _velocity) = (value * Range, default);
    }

    CanvasEvents ICanvasListener.Listens => CanvasEvents.Down | CanvasEvents.Dragging | CanvasEvents.Scroll;

    private Vector2 Range => Scrolls.Pick(Vector2.Max((Content?.Rect.Size ?? default) - Rectangle.Rect.Size, default), default);

    /// <summary>How much of the content lies beyond the left and the top edge.</summary>
    private Vector2 Distance
    {
        get => Content is null
            ? default
            : Across(Rectangle.Rect.Corner(1) - Content.LocalPosition.AsVector2() - Content.Rect.Corner(1));
        set
        {
            var shift = Scrolls.Pick(Distance - Vector2.Clamp(value, default, Range), default);
            if (Content is not null && shift.LengthSquared() > 1e-6f)
                Content.Offset += Across(shift);
        }
    }

    void ICanvasListener.OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        if (!pointer.IsPrimary || (_draggingPointer ?? pointer.PointerId) != pointer.PointerId)
            return;
        switch (kind)
        {
            case CanvasEvents.Down:
                _velocity = default;
                break;
            case CanvasEvents.DragStart:
                (_draggingPointer, _velocity) = (pointer.PointerId, default);
                _grip = Distance + Across(Rectangle.ScreenToLocal(pointer.PressPosition));
                break;
            case CanvasEvents.Drag:
                Distance = _grip - Across(Rectangle.ScreenToLocal(pointer.Position));
                break;
            case CanvasEvents.DragEnd:
                _draggingPointer = null;
                break;
            case CanvasEvents.Scroll:
                var notches = Scrolls == Axes.Horizontal ? new(pointer.Wheel.X - pointer.Wheel.Y, 0) : Across(pointer.Wheel);
                (Distance, _velocity) = (Distance + notches * UnitsPerNotch, default);
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (_draggingPointer, _velocity) = (null, default);
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive())
            return;
        Canvas.LayOutNow();
        Move(Clock.UnscaledDeltaTime);
        FollowBars();
        _lastScrolled = Distance;
    }

    /// <summary>Between a space whose Y points up and one in which it points down the content.</summary>
    private static Vector2 Across(Vector2 vector) => vector with { Y = -vector.Y };

    private void Move(float seconds)
    {
        if (_draggingPointer is null)
        {
            _velocity = _velocity.Length() < SlowestGlide ? default : _velocity * MathF.Pow(Glide, seconds);
            Distance += _velocity * seconds;
        }
        else if (seconds > 0)
        {
            _velocity = Vector2.Lerp(_velocity, (Distance - _lastScrolled) / seconds, Math.Min(seconds * 20, 1));
        }
    }

    private void FollowBars()
    {
        if (HorizontalBar is { Value: var x } && x != _barValues.Horizontal)
            Position = Position with { X = x };
        if (VerticalBar is { Value: var y } && y != _barValues.Vertical)
            Position = Position with { Y = y };

        var seen = Vector2.MaxNumber(Rectangle.Rect.Size / (Rectangle.Rect.Size + Range), new(SmallestHandle));
        _barValues = (Position.X, Position.Y);
        HorizontalBar?.HandleSize = seen.X;
        HorizontalBar?.Value = _barValues.Horizontal;
        VerticalBar?.HandleSize = seen.Y;
        VerticalBar?.Value = _barValues.Vertical;
    }
}
