namespace VorlanEngine;

/// <summary>Moves its object once along a quadratic curve of local positions, in real time.</summary>
public class BezierLineAnimation : Component
{
    private float _elsapedTime;

    /// <summary>From the elapsed fraction of the duration to the place on the path.</summary>
    [SceneData]
    public KeyframedCurve Curve { get; set; } =
        new(new CurveKey(0, 0, OutSlope: 1.7f), new CurveKey(1, 1, InSlope: 0.3f));

    [SceneData] public float Delay { get; set; }
    [SceneData] public float Duration { get; set; } = 1;
    [SceneData] public Vector3 From { get; set; }

    /// <summary>The control point that the path bends towards.</summary>
    [SceneData] public Vector3 Cross { get; set; }

    [SceneData] public Vector3 To { get; set; }

    /// <summary>Called once, a frame after the move, and then cleared. Destroying the component cancels it.</summary>
    public Action? OnAnimationEnd { get; set; }

    /// <summary>Works on an inactive object too, which it activates once the delay has passed.</summary>
    public void Play() => Animate(DestroyToken).Forget();

    public Vector3 GetPositionAtTime(float t) => (1 - t) * (1 - t) * From + 2 * t * (1 - t) * Cross + t * t * To;

    private async Task Animate(CancellationToken destroyed)
    {
        if (Delay > 0)
            await Frames.Delay(Delay, unscaled: true, destroyed);

        _elsapedTime = 0;
        Transform.LocalPosition = From;
        SceneObject.Active = true;
        do
        {
            await Frames.Next(destroyed);
            Transform.LocalPosition = GetPositionAtTime(Curve.ValueAt(Duration > 0 ? _elsapedTime / Duration : 1));
            _elsapedTime += GameTime.UnscaledDeltaTime;
        }
        while (_elsapedTime < Duration);

        await Frames.Next(destroyed);

        // Cleared first, so that the callback can set the next one and play again.
        var onEnd = OnAnimationEnd;
        OnAnimationEnd = null;
        onEnd?.Invoke();
    }
}
