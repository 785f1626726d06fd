using VorlanEngine;

/// <summary>
/// A button with sounds that tells clicks, double clicks and long presses apart, and reports drags. A click is raised in the
/// next per-frame step or, when double clicks or long presses are on, after the double-click interval.
/// </summary>
public class UIButtonSuper : Button
{
    private const int NoFinger = int.MinValue;

    [SceneData] public List<ButtonSoundCell> m_ButtonUISounds = [new()];
    [SceneData] public bool m_CanClick = true;
    [SceneData] public bool m_CanDoubleClick;
    [SceneData] public float m_DoubleClickIntervalTime = 0.1f;
    [SceneData] public bool m_CanLongPress;

    /// <summary>Whether a hold raises <see cref="onPress"/> once, or in every frame.</summary>
    [SceneData] public bool m_ResponseOnceByPress;

    [SceneData] public float m_LongPressDurationTime = 1;

    public ButtonBeginDragCallback? onBeginDrag;
    public ButtonDragCallback? onDrag;
    public ButtonEndDragCallback? onEndDrag;

    private float downTime, clickIntervalTime;
    private int clickTimes;

    public event Action? onDoubleClick, onPress;

    /// <summary>The pointer that holds the button; the smallest integer while none does.</summary>
    public int FingerId { get; private set; } = NoFinger;

    /// <summary>Whether a pointer holds the button, moving or not.</summary>
    public bool IsDraging => FingerId != NoFinger;

    public bool IsDown => IsDraging;

    /// <summary>Whether this hold has become a long press.</summary>
    public bool IsPress { get; private set; }

    /// <summary>Whether the pointer that pressed it last has left it or come up.</summary>
    public bool IsDownExit { get; private set; }

    public override CanvasEvents Listens => base.Listens | CanvasEvents.Dragging;

    public ButtonSoundCell? GetButtonSound(ButtonSoundType type) => ButtonSoundCell.FirstOf(m_ButtonUISounds, type);

    public void PlayButtonSound(ButtonSoundType type) => GetButtonSound(type)?.Play(AudioType.Sound);

    public override void OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        if (kind != CanvasEvents.Click)
            base.OnEvent(kind, pointer);

        switch (kind)
        {
            case CanvasEvents.Enter:
                PlayButtonSound(ButtonSoundType.Enter);
                break;
            case CanvasEvents.Down when pointer.IsPrimary && !IsDraging:
                (FingerId, IsDownExit, IsPress, downTime) = (pointer.PointerId, false, false, 0);
                PlayButtonSound(ButtonSoundType.Down);
                break;
            case CanvasEvents.Up when pointer.PointerId == FingerId:
                (FingerId, IsDownExit) = (NoFinger, true);
                PlayButtonSound(ButtonSoundType.Up);
                break;
            case CanvasEvents.Exit when pointer.PointerId == FingerId:
                (IsPress, IsDownExit) = (false, true);
                PlayButtonSound(ButtonSoundType.Exit);
                break;
            case CanvasEvents.Click:
                if (!IsPress && IsUsable)
                    clickTimes++;
                IsPress = false;
                PlayButtonSound(ButtonSoundType.Click);
                break;
            case CanvasEvents.DragStart:
                onBeginDrag?.Invoke(pointer);
                break;
            case CanvasEvents.Drag:
                PlayButtonSound(ButtonSoundType.Drag);
                onDrag?.Invoke(pointer);
                break;
            case CanvasEvents.DragEnd:
                onEndDrag?.Invoke(pointer);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (IsDown)
        {
            if (!m_CanLongPress || (m_ResponseOnceByPress && IsPress))
                return;
            Hold();
        }
        if (clickTimes > 0)
            ResolveClicks();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A disabled button never hears of the release.
        (FingerId, IsPress, clickTimes, clickIntervalTime) = (NoFinger, false, 0, 0);
    }

    private void Hold()
    {
        downTime += ControlTime.Delta;
        if (downTime <= m_LongPressDurationTime || !IsUsable)
            return;
        IsPress = true;
        onPress?.Invoke();
    }

    private void ResolveClicks()
    {
        var isPlain = m_CanClick && !m_CanLongPress && !m_CanDoubleClick;
        clickIntervalTime += ControlTime.Delta;
        if (!isPlain && clickIntervalTime < m_DoubleClickIntervalTime)
            return;

        // Reset first: a listener that raises must not be called again in every frame.
        var isSingle = isPlain || clickTimes == 1;
        (clickTimes, clickIntervalTime) = (0, 0);
        if (isSingle && m_CanClick)
            RaiseClicked();
        else if (!isSingle && m_CanDoubleClick)
            onDoubleClick?.Invoke();
    }
}
