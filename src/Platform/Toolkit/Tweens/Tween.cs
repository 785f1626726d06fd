namespace Vorlan.Platform;

/// <summary>
/// Runs a factor from 0 to 1, or back, in real time, so that interface effects go on while the game is paused.
/// A tween plays while it is enabled and disables itself at the end.
/// </summary>
public abstract class Tween : Component
{
    private TaskCompletionSource<bool>? _waiter;
    private bool _isBackward;
    private float _waited;

    /// <summary>Raised at either end, after the tween has disabled itself, so a listener may play it again.</summary>
    public event Action? Finished;

    /// <summary>In seconds. With 0 or less the tween jumps to its end once the delay has passed.</summary>
    [SceneData] public float Duration { get; set; } = 1;

    /// <summary>Seconds before each run, in which the tween leaves its object alone.</summary>
    [SceneData] public float Delay { get; set; }

    [SceneData] public Easing Easing { get; set; }

    /// <summary>When set, shapes the factor in place of <see cref="Easing"/>.</summary>
    [SceneData] public KeyframedCurve? Curve { get; set; }

    /// <summary>How far the tween is, from 0 to 1, before easing.</summary>
    public float Factor { get; private set; }

    /// <summary>Restarts the object's tween of this type, adding one if need be. It moves from its next update.</summary>
    public static T StartOn<T>(SceneObject target, float duration) where T : Tween, new()
    {
        var tween = target.Get<T>() ?? target.Add<T>();
        tween.Answer(arrived: false);
        (tween.Duration, tween.Factor, tween._waited) = (duration, 0, 0);
        tween.PlayForward();
        return tween;
    }

    /// <summary>Plays on from where the tween is, towards the end or the beginning.</summary>
    public void Play(bool forward)
    {
        if (_isBackward == forward)
            Answer(arrived: false);
        _isBackward = !forward;
        Enabled = true;
    }

    public void PlayForward() => Play(forward: true);

    /// <summary>
    /// Plays, and answers whether the tween got there: false when it is turned round, rewound, disabled or destroyed first.
    /// It always answers, so a window that awaits its closing animation does close.
    /// </summary>
    public Task<bool> PlayAsync(bool forward = true)
    {
        Play(forward);
        return IsRunning ? (_waiter ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task : Task.FromResult(false);
    }

    /// <summary>Goes back to factor 0 and shows it. The delay starts over.</summary>
    public void Rewind()
    {
        Answer(arrived: false);
        _waited = 0;
        Sample(0, finished: false);
    }

    public void Sample(float factor, bool finished)
    {
        Factor = Math.Clamp(factor, 0, 1);
        Apply(Curve?.ValueAt(Factor) ?? Easing.Shape(Factor), finished);
    }

    public void RemoveFinishedListeners() => Finished = null;

    /// <summary>Shows the eased factor, which may overshoot 0 or 1.</summary>
    protected abstract void Apply(float factor, bool finished);

    protected sealed override void OnUpdate()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (_waited < Delay)
        {
            _waited += seconds;
            if (_waited < Delay)
                return;
            seconds = _waited - Delay;
        }

        var step = Duration > 0 ? seconds / Duration : 1;
        var factor = Factor + (_isBackward ? -step : step);
        var finished = _isBackward ? factor <= 0 : factor >= 1;
        Sample(factor, finished);
        if (finished)
            Finish();
    }

    protected override void OnDisable() => Answer(arrived: false);

    private void Finish()
    {
        Answer(arrived: true);
        _waited = 0;
        Enabled = false;
        Finished?.Invoke();
    }

    private void Answer(bool arrived)
    {
        _waiter?.SetResult(arrived);
        _waiter = null;
    }
}
