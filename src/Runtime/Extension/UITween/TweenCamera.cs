/*
 * Blends a camera's local position, angles and view between two sets of values, by the factor that
 * Apply is given. Apply goes through the three properties, whose setters write to the camera and
 * remember the value. OnLateUpdate writes the remembered values again, over whatever other code
 * has set since.
 */
namespace VorlanEngine;

/// <summary>Tweens a camera's local position, angles and view. While it plays, it wins over other movers.</summary>
public class TweenCamera : Tween
{
    [SceneData] public Vector3 fromPos;
    [SceneData] public Vector3 toPos;
    [SceneData] public Vector3 fromEulerAngels;
    [SceneData] public Vector3 toEulerAngels;
    [SceneData] public float fromFov = 10;
    [SceneData] public float toFov = 10;

    // Null until first applied, so a tween that is still in its delay leaves the camera where it is.
    private Vector3? mCachePos;
    private Vector3? mCacheEulerAngles;
    private float? mCacheFov;

    public Vector3 Pos
    {
        get => Transform.LocalPosition;
        set => mCachePos = Transform.LocalPosition = value;
    }

    public Vector3 EulerAngels
    {
        get => Transform.LocalAngles;
        set => mCacheEulerAngles = Transform.LocalAngles = value;
    }

    /// <summary>The field of view, or the size of an orthographic camera.</summary>
    public float Fov
    {
        get => Camera.IsOrthographic ? Camera.OrthographicSize : Camera.FieldOfView;
        set => mCacheFov = Camera.IsOrthographic ? Camera.OrthographicSize = value : Camera.FieldOfView = value;
    }

    private Camera Camera => field ??= SceneObject.Get<Camera>()
        ?? throw new VorlanFrameworkException($"'{SceneObject.Name}' has no camera to tween.");

    public static TweenCamera Begin(
        SceneObject target, Vector3 fromPos, Vector3 toPos, Vector3 fromEulerAngles, Vector3 toEulerAngles,
        float fromFov, float toFov, float duration = 1, float delay = 0)
    {
        var tween = StartOn<TweenCamera>(target, duration);
        // Going through the properties puts the camera at its start at once and fills the caches,
        // so OnLateUpdate can hold it there during a delay.
        tween.Pos = tween.fromPos = fromPos;
        tween.EulerAngels = tween.fromEulerAngels = fromEulerAngles;
        tween.Fov = tween.fromFov = fromFov;
        (tween.toPos, tween.toEulerAngels, tween.toFov, tween.Delay) = (toPos, toEulerAngles, toFov, delay);
        // Without a running time the tween jumps to its end values and is switched off.
        if (duration <= 0)
        {
            tween.Sample(1, finished: true);
            tween.Enabled = false;
        }
        return tween;
    }

    protected override void Apply(float factor, bool finished)
    {
        Pos = Vector3.Lerp(fromPos, toPos, factor);
        // Each angle is blended as a plain number, not along the shortest turn: from 350 to 10 the
        // halfway value is 180, so write 370 to turn by 20 degrees.
        EulerAngels = Vector3.Lerp(fromEulerAngels, toEulerAngels, factor);
        Fov = float.Lerp(fromFov, toFov, factor);
    }

    protected override void OnLateUpdate()
    {
        if (mCachePos is { } position)
            Pos = position;
        if (mCacheEulerAngles is { } angles)
            EulerAngels = angles;
        if (mCacheFov is { } fov)
            Fov = fov;
    }
}
