namespace VorlanEngine;

/// <summary>Tells a click from a hold, and turns a hold into ever larger steps, as for a quantity's plus button.</summary>
public class PointerLongPress : Component, ICanvasListener
{
    /// <summary>The seconds after which a press is a hold.</summary>
    [SceneData] public float durationThreshold = 1;

    /// <summary>How much the value grows in a second at first, and how much that speed grows in a second.</summary>
    [SceneData] public float startSpeed = 3, addSpeed = 2;

    [SceneData] public float maxValue = 25;

    /// <summary>The seconds between values. With 0 or less a hold gives the value 0, once.</summary>
    [SceneData] public float callIntervalTime = 0.05f;

    private bool _isPointerDown, _longPressTriggered, _isGreaterMaxValue;
    private float _curTime, _curCallTime;

    public event OnLongPressEvent? onLongPress;

    /// <summary>Not raised by the release that ends a hold.</summary>
    public event Action? onClick;

    CanvasEvents ICanvasListener.Listens => CanvasEvents.Pressing | CanvasEvents.Exit;

    /// <summary>The object's component, added if it has none.</summary>
    public static PointerLongPress Get(SceneObject sceneObject) => sceneObject.GetOrAddComponent<PointerLongPress>();

    public void SetLongPressParam(
        float durationThreshold, float startSpeed, float maxValue, float addSpeed, float callIntervalTime)
    {
        (this.durationThreshold, this.callIntervalTime) = (durationThreshold, callIntervalTime);
        (this.startSpeed, this.maxValue, this.addSpeed) = (startSpeed, maxValue, addSpeed);
    }

    void ICanvasListener.OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;
        if (kind == CanvasEvents.Down)
            Restart(isPointerDown: true);
        else if (kind != CanvasEvents.Click)
            _isPointerDown = false;
        else if (!_longPressTriggered)
            onClick?.Invoke();
    }

    protected override void OnEnable() => Restart(isPointerDown: false);

    protected override void OnUpdate()
    {
        if (!_isPointerDown)
            return;
        _curTime += ControlTime.Delta;
        if (!_longPressTriggered && _curTime >= durationThreshold)
            Trigger();
        else if (_longPressTriggered && callIntervalTime > 0)
            Repeat();
    }

    private void Restart(bool isPointerDown) => (_isPointerDown, _longPressTriggered, _curTime) = (isPointerDown, false, 0);

    private void Trigger()
    {
        (_longPressTriggered, _isGreaterMaxValue, _curTime, _curCallTime) = (true, false, 0, 0);
        if (callIntervalTime <= 0)
            onLongPress?.Invoke(0);
    }

    private void Repeat()
    {
        _curCallTime += ControlTime.Delta;
        if (_curCallTime < callIntervalTime)
            return;
        var value = startSpeed * _curTime + addSpeed * _curTime * _curTime / 2;
        _isGreaterMaxValue |= value >= maxValue;
        _curCallTime = 0;
        onLongPress?.Invoke((int)MathF.Floor(_isGreaterMaxValue ? maxValue : value));
    }
}
