namespace Vorlan.Platform;

/// <summary>Fades its object and all below it through the object's <see cref="CanvasGroup"/>, which it adds if need be.</summary>
public sealed class AlphaTween : Tween
{
    [SceneData] public float From { get; set; } = 1;

    [SceneData] public float To { get; set; } = 1;

    protected override void Apply(float factor, bool finished) =>
        (SceneObject.Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>()).Alpha = float.Lerp(From, To, factor);
}
