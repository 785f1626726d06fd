namespace Vorlan.Platform;

public static class EasingShapes
{
    /// <summary>Strong enough to go a tenth of the way too far.</summary>
    private const float Pull = 1.7f;

    /// <summary>Every easing gives exactly 0 for 0 and 1 for 1.</summary>
    public static float Shape(this Easing easing, float t) => easing switch
    {
        Easing.Accelerate => t * t,
        Easing.Decelerate => t * (2 - t),
        Easing.Smooth => t * t * (3 - 2 * t),
        Easing.WindUp => t * t * (t + Pull * (t - 1)),
        Easing.Overshoot => 1 - Easing.WindUp.Shape(1 - t),
        _ => t,
    };
}
