using System.Collections;
using VorlanEngine;

/// <summary>Switches the button on its object off for a moment after each click.</summary>
public class ButtonCD : Component
{
    private const float CoolingShade = 0.78f;

    /// <summary>The cooldown, in seconds.</summary>
    [SceneData] public float CD = 0.1f;

    /// <summary>Whether the button's images are grey while it cools and white otherwise, whatever colour they had.</summary>
    [SceneData] public bool IsChangeColor;

    private double _clickTime;
    private Button? _button;

    private float Remaining => CD - (float)(Clock.RealTime - _clickTime);

    protected override void OnCreate()
    {
        _button = SceneObject.Get<Button>();
        _button?.Clicked += OnClick;
    }

    protected override void OnEnable()
    {
        if (Remaining > 0)
            StartRoutine(EnableAfter(Remaining));
        else
            SetButtonEnabled(true);
    }

    protected override void OnDestroy() => _button?.Clicked -= OnClick;

    private void OnClick()
    {
        if (Remaining > 0)
            return;
        _clickTime = Clock.RealTime;
        SetButtonEnabled(false);

        // An earlier listener may have put the button away; the cooldown then goes on when it comes back.
        if (SceneObject.IsActiveInScene)
            StartRoutine(EnableAfter(CD));
    }

    private IEnumerator EnableAfter(float seconds)
    {
        for (; seconds > 0; seconds -= ControlTime.Delta)
            yield return null;
        SetButtonEnabled(true);
    }

    private void SetButtonEnabled(bool isEnabled)
    {
        if (!_button.IsAlive())
            return;
        _button.Enabled = isEnabled;
        if (!IsChangeColor)
            return;
        var shade = isEnabled ? 1 : CoolingShade;
        foreach (var image in SceneObject.FindAllInChildren<Image>())
            image.Color = new(shade, shade, shade);
    }
}
