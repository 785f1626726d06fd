/*
 * Places the object on the curve anew each time the base tween hands over an eased factor.
 */
namespace Vorlan.Platform;

/// <summary>Moves its object along a cubic Bézier curve of local positions.</summary>
public sealed class PathTween : Tween
{
    [SceneData] public Vector3 Start { get; set; }

    [SceneData] public Vector3 FirstControl { get; set; }

    [SceneData] public Vector3 SecondControl { get; set; }

    [SceneData] public Vector3 End { get; set; }

    protected override void Apply(float factor, bool finished)
    {
        var (t, u) = (factor, 1 - factor);
        // Factor 0 gives Start and 1 gives End; an easing that overshoots extends the same cubic
        // beyond them.
        Transform.LocalPosition = u * u * u * Start + 3 * u * t * (u * FirstControl + t * SecondControl) + t * t * t * End;
    }
}
