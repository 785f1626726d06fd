using VorlanEngine;

/// <summary>Repeats an action, on real time, for as long as its object is held down.</summary>
public class PressGapEvent : Component
{
    public Action? PressAction;
    public Action? ReleaseAction;

    /// <summary>Clear it to stop the repeats and skip the next release action; that release sets it again.</summary>
    public bool Available = true;

    [SceneData] public float GapTime = 0.5f;

    /// <summary>Whether the first action waits for a gap too.</summary>
    [SceneData] public bool StartDelay = true;

    private double _lastTime;
    private bool _pressed;

    protected override void OnCreate()
    {
        var trigger = SceneObject.GetOrAddComponent<EventTrigger>();
        trigger.AddEntry(CanvasEvents.Down, _ => Press());
        trigger.AddEntry(CanvasEvents.Up, _ => Release());
    }

    protected override void OnUpdate()
    {
        if (!Available || !_pressed || Clock.RealTime - _lastTime < GapTime)
            return;
        _lastTime = Clock.RealTime;
        PressAction?.Invoke();
    }

    protected override void OnDisable() => _pressed = false;

    private void Press() => (_pressed, _lastTime) = (true, StartDelay ? Clock.RealTime : double.NegativeInfinity);

    private void Release()
    {
        _pressed = false;
        if (Available)
            ReleaseAction?.Invoke();
        else
            Available = true;
    }
}
