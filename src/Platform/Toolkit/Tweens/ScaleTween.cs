/*
 * Sets the object's local scale by linear interpolation with the eased factor from the base tween.
 */
namespace Vorlan.Platform;

public sealed class ScaleTween : Tween
{
    [SceneData] public Vector3 From { get; set; } = Vector3.One;

    [SceneData] public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float factor, bool finished) => Transform.LocalScale = Vector3.Lerp(From, To, factor);
}
