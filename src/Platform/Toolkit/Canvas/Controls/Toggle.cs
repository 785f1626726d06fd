namespace Vorlan.Platform;

/// <summary>A check box or, in a <see cref="ToggleGroup"/>, one of several choices.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised for the player's changes and for the code's.</summary>
    public event Action<bool>? Changed;

    [SceneData]
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (!Change(ref _isOn, value))
                return;
            Show();
            Changed?.Invoke(value);
        }
    }

    /// <summary>The object that is active while it is on.</summary>
    [SceneData]
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>The nearest group on its object or above.</summary>
    public ToggleGroup? Group => SceneObject.FindInParents<ToggleGroup>();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void Operate(CanvasEvents kind, PointerEvent pointer)
    {
        if (kind == CanvasEvents.Click && !(IsOn && Group is { AllowsNone: false }))
            IsOn = !IsOn;
    }

    private void Show()
    {
        Mark?.Active = _isOn;
        if (_isOn)
            Group?.SwitchOffAllBut(this);
    }
}
